/*
 * Tests how the engine loads content files, reads and writes records and preferences, and opens
 * links. xUnit makes a new instance for each test, so each gets its own temporary content folder,
 * which Dispose deletes. A test writes its files there first and then starts a Stage on the
 * folder. The nested classes near the end are the shapes that the JSON names in "$type".
 */
using System.Text.Json;

namespace Keldmark.Engine.Tests;

public sealed class ContentTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("content-").FullName;

    public enum Taste { Sweet, Sour }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AssetsKeepDefaultsReferToEachOtherAndLoadOnce()
    {
        // The rival is written in another case than the file's path, and LoadAll is asked for
        // "FRUIT", so both need lookups that ignore case. The price is left out to show that the
        // field's initial 3 remains.
        Write(
            "Fruit/b",
            """{ "$type": "Fruit", "taste": "Sour", "rival": "fruit/deep/A", "parts": [{ "$type": "Stone", "weight": 2 }] }""");
        Write("Fruit/deep/a", """{ "$type": "Fruit", "rival": "Fruit/b" }""");
        using var stage = new Stage(contentRoot: root);

        var all = Content.LoadAll<Fruit>("FRUIT");

        // Expected by path and not by name: Fruit/b comes before Fruit/deep/a.
        Assert.Equal(["b", "a"], all.Select(fruit => fruit.Name));
        Assert.Equal((Taste.Sour, 3, 2f), (all[0].taste, all[0].price, Assert.IsType<Stone>(all[0].parts[0]).weight));
        // The two assets name each other, so following the circle must lead back to the same
        // instance and not to a second copy.
        Assert.Same(all[0], all[0].rival!.rival);
        Assert.Null(Content.Load<Fruit>("Fruit/none"));
    }

    [Theory]
    [InlineData("""{ "$type": "Fruit", "prize": 1 }""", "prize")]
    [InlineData("""{ "$type": "Fruit", "taste": "Salty" }""", "taste")]
    [InlineData("""{ "$type": "Fruit", "rival": "nowhere" }""", "rival")]
    [InlineData("""{ "$type": "Fruit", "parts": [{ "$type": "Stone", "weight": "heavy" }] }""", "parts[0].weight")]
    [InlineData("""{ "$type": "Fruit", """, "")]
    [InlineData("""<svg width="8" height="8"><path d="M0 0 L8 8"/><g>""", "", ".svg")]
    [InlineData("""<svg width="8" height="eight"/>""", "height", ".svg")]
    public void AFaultNamesItsFileAndField(string text, string field, string extension = ".json")
    {
        File.WriteAllText(Path.Combine(root, "bad" + extension), text);
        using var stage = new Stage(contentRoot: root);

        // The name is given without its extension, yet the message must name the file with it.
        // Asset is asked for because the rows hold both JSON and SVG.
        var message = Assert.Throws<ContentException>(() => Content.Load<Asset>("bad")).Message;

        Assert.Contains("bad" + extension, message);
        Assert.Contains(field, message);
    }

    [Fact]
    public void AFaultInContentThatAStartUpHookReadsStopsTheStart()
    {
        Write("readAtStartUp", """{ "$type": "Fruit", "prize": 1 }""");

        // ReadAtStartUp loads this file while the Stage is being built, so the constructor itself
        // throws.
        Assert.Throws<ContentException>(() => new Stage(contentRoot: root));
    }

    [Fact]
    public void RecordsWriteAbsentMembersAsEmptyAndReadOnlyWhatIsThere()
    {
        Assert.Equal("""{"name":"","taste":1,"counts":[],"share":0.1}""", RecordJson.Write(new Record()));

        // The JSON has no taste, so the initial Sour stays, and the unknown member is passed over
        // without a fault.
        var read = RecordJson.Read<Record>("""{"counts":[4],"unknown":true}""");
        Assert.Equal((4, Taste.Sour), (read.counts![0], read.taste));
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<Record>("""{"counts":7}"""));
    }

    [Fact]
    public void PreferencesSurviveARestartAndADamagedFileIsKeptAside()
    {
        using var stage = new Stage();
        Preferences.SetInt("volume", 7);
        stage.Restart();
        Assert.Equal(7, Preferences.GetInt("volume"));

        // The broken text is written in the course of the restart, so that the next start is the
        // one that meets it.
        stage.Restart(() => File.WriteAllText(Path.Combine(stage.DataFolder, Preferences.FileName), "{broken"));

        Assert.False(Preferences.Has("volume"));
        Assert.Equal("{broken", File.ReadAllText(Assert.Single(Directory.GetFiles(stage.DataFolder, "*.damaged-*"))));
        Assert.Contains(stage.LogLines, line => line.Level == LogLevel.Warning);
    }

    [Fact]
    public void OnlyHttpsLinksAreOpened()
    {
        using var stage = new Stage();
        foreach (var address in new[] { "", "http://example.com", "file:///etc/passwd", "calc.exe", "https://example.com/a b" })
            App.OpenLink(address);

        Assert.Equal("https://example.com/a%20b", Assert.Single(stage.Opened).AbsoluteUri);
    }

    /// <summary>
    /// Also runs for the stages of tests that write no such file; there Load finds nothing and
    /// gives null.
    /// </summary>
    [BeforeFirstScene]
    static void ReadAtStartUp() => Content.Load<Fruit>("readAtStartUp");

    /// <summary>
    /// The path may name folders, as in Fruit/deep/a. Nothing here creates them, so that is left to
    /// AtomicFile.Write.
    /// </summary>
    void Write(string path, string json) => AtomicFile.Write(Path.Combine(root, path + ".json"), json);

    public sealed class Fruit : DataAsset
    {
        public Taste taste;
        public int price = 3;
        public Fruit? rival;
        public List<Part> parts = [];
    }

    public abstract class Part;

    public sealed class Stone : Part
    {
        public float weight;
    }

    public sealed class Record
    {
        public string? name;
        public Taste taste = Taste.Sour;
        public List<int>? counts;
        public float share = 0.1f;
    }
}
