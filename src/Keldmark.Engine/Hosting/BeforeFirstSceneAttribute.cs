namespace Keldmark.Engine.Hosting;

/// <summary>
/// Runs a static, parameterless method once at start-up, before any object exists.
/// Tests start the game many times in one process, so every mutable static is reset in such a method.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BeforeFirstSceneAttribute : Attribute;
