namespace Keldmark.Dev;

/// <summary>Marks a static method that takes the <see cref="Tour"/>, starts a game with it and takes pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class TourStopAttribute : Attribute;
