namespace Keldmark.Engine.Tests;

public sealed class ReuseTests
{
    [Fact]
    public void AnEndedCloneTakenUpAgainBeforeItsFirstFrameStartsAfterThoseThatCameBeforeItsReturn()
    {
        using var stage = new Stage();
        var template = World.Author(() => Probe.On("kept"))[0];
        var spawner = Probe.On("spawner");
        spawner.EveryStep = () =>
        {
            spawner.EveryStep = null;
            Probe.On("before").WhenFirst = () => template.CloneOrReuse();
            template.CloneOrReuse().Destroy();
            Probe.On("after");
        };

        stage.Step(5);

        var firstFrames = stage.Heard().Split(' ').Where(heard => heard.EndsWith(".first", StringComparison.Ordinal));
        Assert.Equal(["spawner.first", "before.first", "after.first", "kept.first"], firstFrames);
    }

    [Fact]
    public void OnlyTreesThatKeptTheirTemplatesShapeAreTakenUpAgainAndNoneOutlivesItsScene()
    {
        using var stage = new Stage();
        var template = World.Author(() => Probe.On("body", Probe.On("monster").Owner))[0];
        var (whole, lost) = (template.CloneOrReuse(), template.CloneOrReuse());
        lost.Children[0].Destroy();
        stage.Step();
        whole.Destroy();
        lost.Destroy();
        stage.Step();

        Assert.Same(whole, template.CloneOrReuse());
        Assert.Equal(0, template.KeptTreeCount);

        whole.Destroy();
        stage.Step();
        Assert.Equal(1, template.KeptTreeCount);
        World.Reload();
        stage.Step();
        Assert.Equal(0, template.KeptTreeCount);
    }

    [Fact]
    public void AnEndAskedForTwiceDoesNotEndTheNewLifeOfATreeTakenUpInBetween()
    {
        using var stage = new Stage();
        var template = World.Author(() => Probe.On("kept"))[0];
        var kept = template.CloneOrReuse();
        SceneObject? takenUp = null;
        var other = Probe.On("other");
        other.WhenDestroyed = () => takenUp = template.CloneOrReuse();
        stage.Step();

        kept.Destroy();
        other.Owner.Destroy();
        kept.Destroy();
        stage.Step();

        Assert.Same(kept, takenUp);
        Assert.True(kept.Exists());
    }
}
