namespace Keldmark4.Title;

/// <summary>Marks the functions menu, so that the theme can give it its entrance.</summary>
public sealed class FunctionsPanel : Component;
