/*
 * Spoils a stored file in place, in a way chosen by the damage. The file must exist, since most
 * damages are made from its present text; Empty takes the default case.
 */
using System.Text.RegularExpressions;

namespace Keldmark4.Tests.Safety;

public static class Damages
{
    public static TheoryData<Damage> All => [.. Enum.GetValues<Damage>()];

    public static void DoTo(this Damage damage, string path)
    {
        var text = File.ReadAllText(path);
        if (damage == Damage.Garbage)
        {
            // Written as bytes because this is not text: 167 is odd, so each run of 256 holds
            // every byte value once, beginning 0, 167, 78.
            File.WriteAllBytes(path, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 167))]);
            return;
        }

        File.WriteAllText(path, damage switch
        {
            Damage.Truncated => text[..(text.Length / 2)],
            Damage.AList => $"[{text}]",
            Damage.AnotherRecord => """{"high scores":[1,2,3]}""",
            Damage.AbsurdNumbers => WithEveryNumber(text, "1e999"),
            _ => "",
        });
    }

    /// <summary>Replaces the value of every member that is a number, also in JSON that is held in a string.</summary>
    public static string WithEveryNumber(string json, string number) =>
        Regex.Replace(json, @"(?<=(""|\\u0022): ?)-?[\d.]+", number);
}
