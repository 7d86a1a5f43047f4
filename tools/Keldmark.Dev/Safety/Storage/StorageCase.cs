namespace Keldmark.Dev;

/// <summary>One damage done to one stored thing.</summary>
sealed record StorageCase(StoredFile File, FileDamage Damage)
{
    public string Name => $"{File.Name}/{Damage}";

    /// <summary>
    /// Every damage that makes sense for every stored thing, the undamaged yardstick first. The cases of one file follow
    /// each other, so that the few large damages are spread out and do not all run at once.
    /// </summary>
    public static List<StorageCase> Table(string dataFolder) =>
    [
        .. from file in StoredFile.In(dataFolder)
           from damage in Enum.GetValues<FileDamage>()
           where file.Suffers(damage)
           orderby damage != FileDamage.None
           select new StorageCase(file, damage),
    ];
}
