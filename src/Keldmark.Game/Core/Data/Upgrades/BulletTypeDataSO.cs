using Keldmark4.Combat;

namespace Keldmark4.Core;

/// <summary>A damage family and its icon.</summary>
public sealed class BulletTypeDataSO : DataAsset
{
    public Bullet.BulletType thisBulletType;
    public Sprite? bulletTypeIcon;
}
