namespace Keldmark4.Core;

/// <summary>The pages of the functions menu. The save's reminders store these names.</summary>
public enum FunctionType
{
    labUpgrade,
    weaponDisplay,
    relicLibrary,
    roundLog,
    blackMarket,
}
