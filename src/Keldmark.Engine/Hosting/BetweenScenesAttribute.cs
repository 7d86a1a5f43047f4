namespace Keldmark.Engine.Hosting;

/// <summary>
/// Runs a static, parameterless method at every reload, once the scene that ended is destroyed and before the next is
/// built. A static that still names an object of the ended scene keeps that whole scene from the collector, through
/// its parents, children and fields, until something names a new one, which may be a whole run later: such a static
/// lets go of it here.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BetweenScenesAttribute : Attribute;
