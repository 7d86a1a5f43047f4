/*
 * Keeps a colour as four floats, combines colours channel by channel, and converts them to and
 * from hexadecimal text. The operators, Mix and FromBytes do not clamp, so results may leave 0..1;
 * ToHex limits each channel only as it writes it. Reading text follows one path: TryParse brings a
 * name or a short form to eight digits, reads them as one number and passes its four bytes to
 * FromBytes. Hex does the same but throws where TryParse returns false.
 */
using System.Globalization;

namespace Keldmark.Engine.Maths;

/// <summary>Red, green, blue and straight alpha, each normally from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// TryParse reads "green" as 008000, a darker colour; "lime" gives this one.
    /// </summary>
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>This colour with its alpha multiplied.</summary>
    public Color Faded(float factor) => new(R, G, B, A * factor);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Scales all four channels.</summary>
    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color Lerp(Color from, Color to, float t) => Mix(from, to, Calc.Clamp01(t));

    /// <summary>Like <see cref="Lerp"/>, but may overshoot.</summary>
    public static Color Mix(Color from, Color to, float t) => from * (1 - t) + to * t;

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"Not a colour: {text}");

    /// <summary>Reads #rgb, #rgba, #rrggbb, #rrggbbaa or a common colour name.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // On failure the caller is left with white.
        color = White;
        // Without a '#', text is only looked up as a name, so "ff0000" fails.
        var digits = text.StartsWith('#') ? text[1..] : DigitsOfName(text);
        // Doubles each digit: "f80" becomes "ff8800".
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "ff";
        // An unknown name arrives here as an empty string and fails on its length.
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
            return false;

        // Red is in the highest byte: ff880080 gives 255, 136, 0, 128.
        color = FromBytes((int)(bits >> 24), (int)(bits >> 16 & 255), (int)(bits >> 8 & 255), (int)(bits & 255));
        return true;
    }

    /// <summary>"RRGGBB", without the leading '#'.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Clamping first keeps each channel to two digits: 1.2 gives FF, not 132.
    /// </summary>
    static int ToByte(float channel) => Calc.RoundToInt(Calc.Clamp01(channel) * 255);

    static string DigitsOfName(string name) => name.ToLowerInvariant() switch
    {
        "white" => "fff",
        "black" => "000",
        "red" => "f00",
        "green" => "008000",
        "lime" => "0f0",
        "blue" => "00f",
        "yellow" => "ff0",
        "cyan" or "aqua" => "0ff",
        "magenta" => "f0f",
        "purple" => "800080",
        "orange" => "ffa500",
        "brown" => "a52a2a",
        "grey" or "gray" => "808080",
        "silver" => "c0c0c0",
        "lightblue" => "add8e6",
        _ => "",
    };
}
