namespace Plenaro.Ad;

/// <summary>
/// A reference to a Java object or class; disposing releases it. An argument's own type picks the Java type: bool, int, long,
/// double, string, another reference, or an <see cref="IJavaProxy"/>.
/// </summary>
public interface IJavaObject : IDisposable
{
    /// <summary>Calls a method whose result, if it has one, is not wanted.</summary>
    void Call(string method, params object?[] arguments);

    T? Call<T>(string method, params object?[] arguments);
}
