namespace Plenaro.Ad;

/// <summary>A host's way into Java. Any call may throw.</summary>
public interface IJavaRuntime
{
    /// <summary>A handle whose calls go to the class's static methods.</summary>
    IJavaObject FindClass(string className);

    IJavaObject NewObject(string className);

    IJavaObject? CurrentActivity();
}
