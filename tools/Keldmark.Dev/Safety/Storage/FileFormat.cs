namespace Keldmark.Dev;

/// <summary>How a stored thing is written, which decides the damages that make sense for it.</summary>
enum FileFormat
{
    /// <summary>A JSON file.</summary>
    Json,

    /// <summary>A file of plain text, such as an id.</summary>
    Text,

    /// <summary>A JSON record that is kept as one value in the preferences.</summary>
    PreferenceValue,

    /// <summary>A folder, for the damages that strike all that is in it.</summary>
    Folder,
}
