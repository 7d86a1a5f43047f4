using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>Sets the shared descriptions of weapons and relics for the dark plate of a card.</summary>
static class OfferCardText
{
    const string ParagraphBreak = "\n\n";
    const int HeadingSize = 32;

    public static string Heading(string description) => description.Split(ParagraphBreak, 2)[0];

    /// <summary>Makes the first paragraph a heading, the second a sentence, and the last a tinted "Family · Tier".</summary>
    public static string Headed(string description, Color footerTint, int headingSize = HeadingSize)
    {
        if (description.Split(ParagraphBreak) is not [var heading, var body, var footer])
            return description;

        body = GameEngine.FirstCharacterUp(body);
        footer = GameEngine.FirstCharacterUp(footer).Replace("-", " · ");
        return $"<b><size={headingSize}><color=white>{heading}</color></size></b>{ParagraphBreak}{body}{ParagraphBreak}"
            + $"<b><color=#{Color.Lerp(footerTint, Color.White, 0.35f).ToHex()}>{footer}</color></b>";
    }

    /// <summary>A description begins with the name, which a card with a name plate would show twice.</summary>
    public static string WithoutHeading(string description) => description.Split('\n', 2)[^1].TrimStart('\n');

    /// <summary>A relic's text under its name plate. Its highlighted value shrinks with the rest.</summary>
    public static string RelicBody(string description) =>
        OnDark(WithoutHeading(description)).Replace("<size=30>", "<size=115%>");

    /// <summary>Lightens the colours that were chosen for a pale ground.</summary>
    public static string OnDark(string text) => text
        .Replace("<color=black>", "<color=#8FA8BA>")
        .Replace("<color=blue>", "<color=#6CC6FF>")
        .Replace("<color=purple>", "<color=#DDA2FF>");
}
