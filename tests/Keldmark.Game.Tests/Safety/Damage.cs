namespace Keldmark4.Tests.Safety;

/// <summary>The ways in which a stored file goes bad.</summary>
public enum Damage
{
    Truncated,
    Empty,
    Garbage,
    AList,
    AnotherRecord,
    AbsurdNumbers,
}
