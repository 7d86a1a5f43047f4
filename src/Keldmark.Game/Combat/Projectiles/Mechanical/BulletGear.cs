namespace Keldmark4.Combat;

/// <summary>A gear. Its rebounds and its rolling come from its weapon and its template.</summary>
public sealed class BulletGear : Bullet;
