using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>The number that floats up from a monster that was hit.</summary>
static class DamageNumber
{
    const float Seconds = 0.5f;

    static readonly (float Unit, string Suffix)[] units = [(1e12f, "T"), (1e9f, "G"), (1e6f, "M"), (1e3f, "k")];

    public static string Format(float damage)
    {
        foreach (var (unit, suffix) in units)
        {
            if (damage > unit)
                return (damage / unit).ToString("0.#", CultureInfo.InvariantCulture) + suffix;
        }

        return damage.ToString("#", CultureInfo.InvariantCulture);
    }

    public static void Show(float damage, bool critical, Vector2 at)
    {
        if (VisualPreferences.HideDamage || TextEffect.SpawnText("", at) is not { } text)
            return;

        // Written only now: in a big wave most hits find the pool empty.
        text.ShowText(Format(damage));
        var drawn = new Vector2(VisualRandom.Range(-1f, 1f), VisualRandom.Range(-1f, 1f));
        text.Position = at + drawn * DamageNumberLayout.Scatter;
        text.lastTime = Seconds;
        text.Owner.Require<PoolObject>().lastTime = Seconds;
        text.SetColor(critical ? Color.Yellow : Color.White);
        text.SetSize(critical ? 1.2f : 0.65f);
        text.animationSpeed = 2;
        text.PlayDamage(critical);

        // Its place is chosen once its drift and its life are known, so that it is compared along the whole of its arc.
        DamageNumberLayout.Place(text, at, drawn);
    }
}
