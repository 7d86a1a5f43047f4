namespace Keldmark.Engine.Scenes;

/// <summary>On a field, or on a field's class: a clone keeps the value that its own constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class NotClonedAttribute : Attribute;
