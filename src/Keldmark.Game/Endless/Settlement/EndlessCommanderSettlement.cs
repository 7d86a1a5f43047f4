namespace Keldmark4.Endless;

/// <summary>Pays commander experience at the end of an endless run.</summary>
public sealed class EndlessCommanderSettlement : Component
{
    public static bool Eligible => false; // PENDING

    public static void Open() { } // PENDING
}
