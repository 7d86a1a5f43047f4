namespace Keldmark.Engine.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void WorldTextAtScaleZeroGivesTheGpuOnlyRealNumbers()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        new SceneObject("text").Add(new TextVisual { Text = "12" }).Owner.SetScale(0);

        Assert.All(stage.Loop.Draw().Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Position.Length())));
    }

    [Fact]
    public void AFaultyShaderIsLoggedAndTheRestIsDrawn()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        stage.Tolerate("boom");
        new SceneObject("faulty").Add(new SpriteVisual { Sprite = Sprite.White, Material = new(new FaultyShader()) });
        new SceneObject("sound").Add(new SpriteVisual { Sprite = Sprite.White });

        Assert.Equal(4, stage.Loop.Draw().Vertices.Length);
        Assert.Single(stage.LogLines);
    }

    sealed class FaultyShader : Shader
    {
        public override void DrawSprite(DrawList list, Rect area, SpriteVisual visual) => throw new InvalidOperationException("boom");
    }
}
