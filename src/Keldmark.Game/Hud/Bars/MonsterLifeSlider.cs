using Keldmark4.Combat;

namespace Keldmark4.Hud;

/// <summary>One monster's life bar.</summary>
public sealed class MonsterLifeSlider : Component
{
    public static MonsterLifeSlider NewMonsterLifeSlider() => new SceneObject("monsterLifeSlider").Add<MonsterLifeSlider>(); // PENDING

    public void SetMonster(Monster monster) { } // PENDING
}
