namespace Keldmark.Engine.Assets;

/// <summary>A content file that cannot be used. The message names the file and the field.</summary>
public sealed class ContentException(string file, string field, string problem, Exception? cause = null)
    : Exception(field.Length == 0 ? $"{file}: {problem}" : $"{file}, field {field}: {problem}", cause);
