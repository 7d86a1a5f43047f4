namespace Keldmark.Engine.Storage;

/// <summary>A game was started on a data folder that another running game holds.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"another start of the game is running on its data folder {folder}; close that one first.", inner);
