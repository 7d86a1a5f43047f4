/*
 * Turns each loaded monster definition into a template that assembles a scene object. Register
 * stores one delegate per definition, and Build runs only when that delegate is invoked, making a
 * new object each time. Build picks the Monster subclass from the definition's behaviour, copies
 * its values across, hangs shadow and body beneath a root child, and adds the animator and
 * collider.
 */
using static Keldmark4.Combat.MonsterDefinition;

namespace Keldmark4.Combat;

/// <summary>Builds a template under "Prefab/monster/" from every monster definition.</summary>
static class MonsterTemplates
{
    // The root makes every picture two units high; this brings it to 0.8.
    const float PictureScale = 0.4f;

    [BeforeFirstScene]
    static void Register()
    {
        // Each pass has its own definition variable, so a delegate invoked later still builds its
        // own monster, not the last one loaded.
        foreach (var definition in Content.LoadAll<MonsterDefinition>(Folder))
            Templates.Register("Prefab/monster/" + definition.Name, () => Build(definition));
    }

    static SceneObject Build(MonsterDefinition definition)
    {
        var template = new SceneObject(definition.Name);
        var monster = template.Add(NewMonster(definition.behaviour));
        monster.thisMonsterType = definition.Walks ? Monster.MonsterType.Walker : Monster.MonsterType.Flying;
        monster.levelDatas = definition.levelDatas;
        monster.attackRange = definition.attackRange;
        monster.centerPosOffset = definition.centerPosOffset;
        monster.splitCount = definition.splitCount;
        monster.thisSortType = definition.thisSortType;
        monster.monsterRoot = template.AddChild("monsterRoot");
        monster.monsterSprite = AddBody(monster.monsterRoot, definition);
        monster.animator = template.Add<Animator>();
        // The event fires at 0.3 of the loop, the same StrikeAt at which AttackMotion's lunge
        // peaks, so AttackPoint runs when the picture is furthest forward.
        monster.animator.Loops.Add(
            new AnimationLoop { Flag = Monster.AttackingFlag, SpeedParameter = Monster.AttackingSpeed }
                .WithEvent(AttackMotion.StrikeAt, monster.AttackPoint));

        template.Add(new CircleCollider { Radius = definition.radius, Offset = definition.centerPosOffset });
        if (definition.isBee)
            template.Add<MonsterBee>();
        return template;
    }

    static SpriteVisual AddBody(SceneObject root, MonsterDefinition definition)
    {
        var shadow = root.AddProp("shadow", "monsters/shadow", Props.ShadowOrder);
        if (!definition.Walks)
        {
            // Nothing lies under a flyer: its shadow is a shade that sets it off from the sky.
            shadow.Owner.LocalScale = new(1, 3);
            shadow.Color = Color.White.WithAlpha(0.3f);
        }

        // A walker's picture is 2 * 0.4 = 0.8 high and is raised by 0.4, half of that, so a
        // centred picture stands with its lower edge on the root's origin. A flyer stays centred
        // on it.
        var body = definition.Walks
            ? root.AddProp("monsterSprite", null, Props.WalkerOrder, new(0, PictureScale), PictureScale)
            : root.AddProp("monsterSprite", null, Props.FlyerOrder, scale: PictureScale);
        // Needs at least one level row, as the first one supplies the starting picture.
        body.Sprite = definition.levelDatas[0].sprite;

        // Art that looks right is turned when it walks right, so it has to start out mirrored.
        body.FlipX = true;
        return body;
    }

    /// <summary>
    /// A behaviour without an arm of its own becomes a plain MonsterWalker.
    /// </summary>
    static Monster NewMonster(Behaviour behaviour) => behaviour switch
    {
        Behaviour.WalkerBomb => new MonsterWalkerBomb(),
        Behaviour.WalkerShooting => new MonsterWalkerShooting(),
        Behaviour.Flying => new MonsterFlying(),
        Behaviour.FlyingBomb => new MonsterFlyingBomb(),
        Behaviour.FlyingShooting => new MonsterFlyingShooting(),
        Behaviour.FlyingBat => new MonsterFlyingBat(),
        Behaviour.FlyingSpike => new MonsterFlyingSpike(),
        _ => new MonsterWalker(),
    };
}
