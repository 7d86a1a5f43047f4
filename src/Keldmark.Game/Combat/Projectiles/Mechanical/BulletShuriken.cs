namespace Keldmark4.Combat;

/// <summary>A throwing star. Its weapon fans a volley out; each then flies like any bullet.</summary>
public sealed class BulletShuriken : Bullet;
