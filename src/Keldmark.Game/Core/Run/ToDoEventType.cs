namespace Keldmark4.Core;

/// <summary>The kinds of choice that wait in the run's queue.</summary>
public enum ToDoEventType
{
    weaponChoose,
    relicChoose,
    miningDeviceChoose,
    duplicateRelic,
    weaponRecycle,
    relicRecycle,
    relicChooseDirect,
    baseRetrofit,
    relicTripleChoice,
}
