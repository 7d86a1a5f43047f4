namespace Plenaro.Ad;

/// <summary>An object that Java sees as an implementation of one of its interfaces, and calls from any thread.</summary>
public interface IJavaProxy
{
    string InterfaceName { get; }

    void Invoke(string method, params object?[] arguments);
}
