namespace Keldmark.Engine.Scenes;

/// <summary>Marks a class that clones refer to instead of copying it.</summary>
public interface ISharedByClones;
