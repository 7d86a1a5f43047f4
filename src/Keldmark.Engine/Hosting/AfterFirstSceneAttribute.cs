namespace Keldmark.Engine.Hosting;

/// <summary>Runs a static, parameterless method once, after the first scene's creation
/// callbacks and before its first frame.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AfterFirstSceneAttribute : Attribute;
