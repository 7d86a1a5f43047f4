namespace Keldmark.Engine.Rendering;

/// <summary>A region handed from the thread that made it to others as one reference, never seen half written.</summary>
sealed record Rasterised(Region Region);
