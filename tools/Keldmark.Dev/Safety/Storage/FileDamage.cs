namespace Keldmark.Dev;

/// <summary>What can happen to a stored file, or to the folder and the disk that it is on.</summary>
public enum FileDamage
{
    /// <summary>No damage: the yardstick that every other case is held against.</summary>
    None,
    Truncated,
    Empty,
    Garbage,

    /// <summary>An object that holds only one of the record's members.</summary>
    OneKnownField,
    WrongTypes,
    NotANumber,
    Infinity,
    HugeNumbers,
    MillionEntries,
    DeepNesting,
    ByteOrderMark,
    Utf16,
    Directory,

    /// <summary>A named pipe where the file belongs, which an opening to read it waits on until something writes to it.</summary>
    Pipe,

    /// <summary>The temporary file of the next write is a folder, so that it fails after the preferences took it.</summary>
    TemporaryDirectory,

    /// <summary>The temporary file of the next write is a link to another of the game's files.</summary>
    LinkIn,

    /// <summary>The file is a link to a copy outside the data folder, and so is the temporary file of its next write.</summary>
    LinkOut,

    /// <summary>The file is a link to a name outside the data folder where nothing is, which a write would create.</summary>
    LinkToNothing,
    ReadOnlyFolder,
    FullDisk,
}
