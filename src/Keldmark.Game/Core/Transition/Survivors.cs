namespace Keldmark4.Core;

/// <summary>For the singletons that outlive scene reloads although every scene brings another.</summary>
static class Survivors
{
    /// <summary>Makes the first of its kind the kept instance. A later one is destroyed, and false returned.</summary>
    public static bool ClaimInstance<T>(this T candidate, ref T instance) where T : Component
    {
        if (instance.Exists())
        {
            candidate.Owner.Destroy();
            return false;
        }

        instance = candidate;
        candidate.Owner.KeepAcrossReloads();
        return true;
    }
}
