using Keldmark4.Core;
using Keldmark4.Endless;

namespace Keldmark4.Waves;

// Writing the record to its file, and the button that does so on demand.
public static partial class EndlessRunExport
{
    const string FolderName = "EndlessReports";
    const string ButtonName = "Export endless run";
    const int FeaturedCheckpointWave = 20;

    static RunFileWriter writer = new();

    /// <summary>The size of the last file written.</summary>
    static long writtenBytes;

    static string Folder => Path.Combine(App.DataFolder, FolderName);

    /// <summary>Writes the whole record over its earlier version and returns the path.</summary>
    /// <exception cref="InvalidOperationException">There is nothing to write yet.</exception>
    public static string Save(bool waitForDisk = true)
    {
        if (run is null || IsEmpty(run))
            throw new InvalidOperationException("No recorded waves yet.");

        run.exportedUtc = UtcNow;
        run.checkpoints = [.. EndlessCheckpoint.Captured];
        run.wave20Checkpoint = run.checkpoints.Find(checkpoint => checkpoint.wave == FeaturedCheckpointWave);

        var path = Path.Combine(Folder, $"endless-{run.runId}.json");
        writer.Freeze(run);
        AtomicFile.Write(path, file => writtenBytes = writer.Write(file, run), waitForDisk: waitForDisk);
        return path;
    }

    /// <summary>Null when the planet is not endless, or the parent has the button already.</summary>
    public static UiButton? AddButton(SceneObject parent, float x, float y, float width, float height)
    {
        if (!IsEndless || parent.Child(ButtonName).Exists())
            return null;

        var root = parent.AddChild(ButtonName).Place(x, y, width, height);
        root.Add<LayoutItem>().Ignore = true;
        root.AddImage(new(0.1f, 0.32f, 0.35f));
        var caption = root.AddChild("Caption").Stretch(new Edges(8, 3, 8, 3))
            .AddText(Bilingual.Pick("导出本局 JSON", "EXPORT RUN JSON"), 23, Color.White).BestFit(14);

        var button = root.AddButton();
        button.Clicked += () => Export(caption);
        return button;
    }

    /// <summary>Hangs the button under the right end of a text.</summary>
    public static void AddSettlementButton(UiText? heading)
    {
        if (heading.Exists() && AddButton(heading.Owner, 0, 0, 300, 42) is { } button)
            button.Owner.Pin(Anchor.BottomRight, Anchor.TopRight).AnchoredPosition = new(0, -6);
    }

    static void Export(UiText caption)
    {
        if (TrySave(warningPrefix: "") is not { } path)
        {
            caption.Text = Bilingual.Pick("导出失败，点击重试", "EXPORT FAILED — RETRY");
            return;
        }

        App.Host.Clipboard = path;
        caption.Text = Bilingual.Pick("已导出 · 路径已复制", "EXPORTED · PATH COPIED");
        try
        {
            App.OpenFolder(Folder);
        }
        catch (Exception fault)
        {
            Log.Warning("Export saved; folder could not open: " + fault.Message);
        }
    }

    /// <summary>The path written, or null after a warning. A failed export must never disturb the run.</summary>
    static string? TrySave(string warningPrefix, bool waitForDisk = true)
    {
        try
        {
            return Save(waitForDisk);
        }
        catch (Exception fault)
        {
            Log.Warning(warningPrefix + fault.Message);
            return null;
        }
    }
}
