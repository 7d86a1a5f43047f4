using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark.Dev;

/// <summary>A fight without a wave: the caller mounts the weapons and places harmless monsters by hand.</summary>
public sealed class Arena
{
    public const string Walker = "zombie";
    public const string Flyer = "wing";

    readonly GameDriver game;

    /// <param name="game">In a run that has just begun.</param>
    public Arena(GameDriver game)
    {
        this.game = game;
        GameManager.instance.thisGameState = GameManager.GameState.Fighting;

        // The first supply would cover the field with its card.
        GameManager.instance.toDoEventList.Clear();

        // A wave that is still spawning never ends, however many monsters die.
        MonsterManager.instance.spawning = true;
    }

    public static IReadOnlyList<WeaponDataSO> AllWeapons => Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder);

    public static List<T> Projectiles<T>() where T : Bullet => WeaponManager.instance.Owner.Root.AllBelow<T>()
        .Union(GameObjectPoolManager.instance.Owner.AllBelow<T>()).ToList();

    public WeaponBase Mount(WeaponType type)
    {
        UpgradeManager.instance.AddWeapon(AllWeapons.Single(data => data.thisWeaponType == type));
        game.Step();
        return WeaponManager.instance.weaponsList[^1];
    }

    /// <summary>A monster that does no damage and, without a speed, stays where it is put.</summary>
    public Monster Place(float x, float y = Battlefield.GroundY, float life = 1e5f, string kind = Walker, float speed = 0)
    {
        var template = Templates.Require("Prefab/monster/" + kind);
        var monster = template.CloneAt(new(x, y)).Require<Monster>();
        MonsterManager.instance.MonsterSpawn(monster);
        game.Step();
        monster.Position = new(x, y);
        monster.lifeCurrent = monster.lifeMax = life;
        monster.walkingSpeed = speed;
        monster.attackDamage = 0;
        return monster;
    }

    /// <summary>Removes every weapon, projectile and monster.</summary>
    public void Clear()
    {
        foreach (var bullet in Projectiles<Bullet>())
            bullet.Disappear();
        foreach (var weapon in WeaponManager.instance.weaponsList.ToList())
            WeaponManager.instance.DestroyWeaponPermanently(weapon);
        WeaponManager.instance.ResetDestroyedWeapons();
        foreach (var monster in World.FindAll<Monster>())
        {
            MonsterManager.instance.MonsterDead(monster);
            monster.Owner.Destroy();
        }

        game.Step(2);
    }
}
