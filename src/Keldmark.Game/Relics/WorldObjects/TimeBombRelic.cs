/*
 * A relic's timed area hit. Spawn fixes the damage, the radius and the wave, adds the component to
 * a new object and builds its look. From then on OnPhysicsStep drives it: it follows a living
 * target, runs the timer down and calls Explode at zero. Leaving the planet, losing the
 * battlefield or a changed wave index removes the bomb without a blast.
 */
using System.Globalization;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Relics;

/// <summary>A bomb that counts down and then hits everything around it.</summary>
public sealed class TimeBombRelic : Component
{
    public const float Delay = 3;
    public const float Radius = 6;

    const float StickyRadius = 5;
    const float IconHeight = 0.8f;
    const int SortingOrder = 30;

    float remaining = Delay;
    float damage;
    int wave;
    /// <summary>
    /// Once this monster dies the bomb stops following, stays at its last position and still goes
    /// off there.
    /// </summary>
    Monster? attachedTarget;
    float blastRadius = Radius;
    TextVisual countdown = null!;

    /// <param name="target">The monster that the bomb sticks to; without one it lies where it is dropped.</param>
    public static void Spawn(Vector2 position, RelicInstance relic, Monster? target = null)
    {
        if (!GameManager.instance.Exists() || !WeaponManager.instance.Exists())
            return;

        // The cast to a nullable float makes Max give null for an empty list instead of throwing,
        // so without weapons the damage is 0. Attack damages of 40 and 90 with a TotalValue of 2
        // give 180, and later weapon changes don't alter it.
        var strongest = WeaponManager.instance.weaponsList.Where(weapon => weapon.Exists())
            .Max(weapon => (float?)weapon.attackDamage);
        var bomb = new SceneObject("Time bomb relic") { Position = position }.Add(new TimeBombRelic
        {
            attachedTarget = target,
            damage = (strongest ?? 0) * relic.TotalValue,
            blastRadius = target.Exists() ? StickyRadius : Radius,
            wave = GameManager.instance.waveIndex,
        });
        bomb.BuildLook(relic.Data.relicIcon);
    }

    // Counted down in the step, so that the blast comes at the same moment of the fight at any speed.
    protected override void OnPhysicsStep()
    {
        if (!GameManager.OnPlanet || Battlefield.IsLost || GameManager.instance.waveIndex != wave)
        {
            Owner.Destroy();
            return;
        }

        if (GameManager.instance.paused)
            return;

        if (RelicWorld.IsAlive(attachedTarget))
            Position = attachedTarget.MonsterCenterPos();
        remaining -= Clock.Delta;
        ShowSecondsLeft();
        if (remaining <= 0)
            Explode();
    }

    void BuildLook(Sprite? icon)
    {
        if (icon is not null)
            Owner.AddPicture("Bomb icon", icon, IconHeight, SortingOrder);
        countdown = new SceneObject("Countdown", Owner) { LocalPosition = new(0, 0.7f) }
            .Add(new TextVisual { FontSize = 0.576f, Color = new(1, 0.65f, 0.15f), SortingOrder = SortingOrder + 1 });
        ShowSecondsLeft();
    }

    /// <summary>
    /// Rounds up, so 2.1 seconds left reads 3, and 0 shows only when the time is up; Max hides the
    /// overshoot of the last step.
    /// </summary>
    void ShowSecondsLeft() => countdown.Text = Math.Max(0, Calc.CeilToInt(remaining)).ToString(CultureInfo.InvariantCulture);

    void Explode()
    {
        Enabled = false;
        RelicWorld.HitMonsters(Position, blastRadius, damage);
        ExplodableCorpse.HitArea(Position, blastRadius);
        MissileVfx.Impact(Position, blastRadius, groundedBase: true);
        DamageRangeDisplayer.FlashCircle(Position, blastRadius);
        AudioManager.instance.OrNull()?.PlayClip("explosive/explosive 6");
        Owner.Destroy();
    }
}
