namespace Keldmark4.Relics;

/// <summary>The markup of the line in a relic's tooltip that tells its present state.</summary>
static class RelicStatusText
{
    public static string Highlighted(string text) => $"<color=#8FE3AB>{text}</color>";

    public static string Block(string text) => "\n\n" + Highlighted(text);
}
