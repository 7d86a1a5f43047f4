using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>The lasting row of spikes around the base, which strikes at every shot of its weapon.</summary>
public sealed class BulletSpikes : Bullet
{
    const float WidthUnderBase = 2;
    const float Reach = 1;

    // The sprite's object is scaled down, so these come to the row's width and about half a unit.
    const float SpriteUnitsPerUnit = 5;
    const float SpriteHeight = 2.45f;

    public SpriteVisual spikesSpriteRenderer = null!;

    float RowWidth => fromWeapon.bulletWidth + WidthUnderBase;

    public override void Equip(ProjectileData data, SpriteVisual? sprite)
    {
        spikesSpriteRenderer = sprite!;
        spikesSpriteRenderer.Material = new(new RepeatingShader());
    }

    public override void FixRotation() { }

    public void SetBullet()
    {
        Owner.Get<MechanicalProjectileVfx>()?.Pulse();
        BulletWork();
        spikesSpriteRenderer.DrawnSize = new(RowWidth * SpriteUnitsPerUnit, SpriteHeight);
    }

    public void BulletWork()
    {
        // The row lasts the whole run and would otherwise hold on to every monster that it ever hit.
        hittedMonsters.RemoveWhere(monster => !monster.Exists());
        HitEach(DamageTargetsInBox(Position, new(RowWidth, Reach), 0));
    }

    protected override void OnFirstFrame()
    {
        hittedMonsters.Clear();
        moveSpeed = 0;
    }

    /// <summary>Repeats the sprite along its area, so that a wider row has more spikes instead of fatter ones.</summary>
    sealed class RepeatingShader : Shader
    {
        public override void DrawSprite(DrawList list, Rect area, SpriteVisual visual)
        {
            var size = visual.Sprite!.Size;
            var tiles = Math.Max(1, Calc.RoundToInt(area.Width / (area.Height * size.X / size.Y)));
            var tileWidth = area.Width / tiles;
            for (var i = 0; i < tiles; i++)
                base.DrawSprite(list, area with { X = area.X + i * tileWidth, Width = tileWidth }, visual);
        }
    }
}
