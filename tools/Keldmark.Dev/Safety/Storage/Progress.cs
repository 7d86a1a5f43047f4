namespace Keldmark.Dev;

/// <summary>
/// How far the stored progress has come, in the numbers that a storage trial writes: the plain saves, the options, the wave
/// of the stored run, the checkpoint and the leaderboard score. Each is 0 or more, or <see cref="Damaged"/>.
/// </summary>
/// <param name="Save">The saves made so far, which the trial counts in a field that the game only carries.</param>
/// <param name="Options">The saves of the options, read from the music volume that each of them sets.</param>
/// <param name="Wave">The wave that the stored run continues from, or 0 when there is none.</param>
/// <param name="Checkpoint">1 when the checkpoint of wave 5 can be resumed, else 0.</param>
/// <param name="Score">The best score of the trial's account, less the first.</param>
sealed record Progress(int Save, int Options, int Wave, int Checkpoint, long Score)
{
    /// <summary>Held by the game, but not a copy that the game wrote: it took a damaged one.</summary>
    public const int Damaged = -1;

    /// <summary>More saves than any case makes, so that a damaged count cannot grow without end.</summary>
    public const int MostSaves = 1000;

    public const string Account = "local-a";
    public const string Board = "storage-trial";
    const long FirstScore = 1000;
    const int FirstDiamonds = 1000, DiamondsPerSave = 37;
    const float FirstVolume = 0.25f, VolumePerSave = 1 / 2048f;

    public static int Diamonds(int saves) => FirstDiamonds + DiamondsPerSave * saves;

    public static float Volume(int saves) => FirstVolume + VolumePerSave * saves;

    public static long ScoreOf(int saves) => FirstScore + saves;

    public static int SavesOfVolume(float volume)
    {
        var saves = (volume - FirstVolume) / VolumePerSave;
        return saves is >= 0 and <= MostSaves && saves == MathF.Round(saves) ? (int)saves : Damaged;
    }

    public static int SavesOfScore(long score) =>
        score - FirstScore is >= 0 and <= MostSaves ? (int)(score - FirstScore) : Damaged;

    /// <summary>Where what the game holds falls short of the newest intact copies, in words.</summary>
    public IEnumerable<string> ShortOf(Progress intact)
    {
        // Without an intact copy anything may be held, except a damaged run or checkpoint, which cannot be won.
        if (Save < intact.Save)
            yield return $"took save {Describe(Save)} though save {intact.Save} was intact";
        if (intact.Options > 0 && Options < intact.Options)
            yield return $"took options {Describe(Options)} though options {intact.Options} were intact";
        if (Wave == Damaged)
            yield return "offered a damaged run";
        else if (Wave < intact.Wave)
            yield return $"offered the run at wave {Wave} though wave {intact.Wave} was intact";
        if (Checkpoint > intact.Checkpoint)
            yield return "resumed a damaged checkpoint";
        else if (Checkpoint < intact.Checkpoint)
            yield return "did not offer the intact checkpoint";
        if (intact.Score > 0 && Score < intact.Score)
            yield return $"held score {Describe((int)Score)} though score {intact.Score} was intact";
    }

    static string Describe(int value) => value == Damaged ? "damaged" : $"{value}";
}
