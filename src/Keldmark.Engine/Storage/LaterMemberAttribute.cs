namespace Keldmark.Engine.Storage;

/// <summary>A member of a record that was added after records were first written, so that older texts lack it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LaterMemberAttribute : Attribute;
