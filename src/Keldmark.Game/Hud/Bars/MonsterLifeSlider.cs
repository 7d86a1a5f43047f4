using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>One monster's life bar. A wave can hold thousands, so each is a single object with a single graphic.</summary>
public sealed class MonsterLifeSlider : Component
{
    const string TemplatePath = "Prefab/ui/stuff/monsterLifeSlider";
    const float TrailWaitSeconds = 0.1f;
    const float TrailDropPerStep = 0.05f;
    const float LingerSeconds = 0.5f;
    const float LargestUsualBody = 1.15f;

    /// <summary>Null before the bar is given a monster, and once that monster has been taken up again as another.</summary>
    public Monster currentMonster
    {
        get => heldMonster.Item!;
        set => heldMonster = value;
    }

    /// <summary>How far the life fill reaches, from 0 to 1.</summary>
    public float lifeSlider = 1;

    /// <summary>How far the trailing bar reaches, from 0 to 1.</summary>
    public float lifeDelaySlider = 1;

    public float delayTimer;
    public MonsterLifeGraphic sliderValueImage = null!;
    public bool destroying;

    Held<Monster> heldMonster;
    bool hasMonster;

    // Set while its steps sleep. Enabling the bar anew wakes them, so it is cleared then as well.
    bool asleep;

    float lifeAtTheEnd;
    float lingerEnd;
    Action? backToIdle;

    /// <summary>A bar from those that their monsters have left, or a new one. Either comes last among its siblings.</summary>
    public static MonsterLifeSlider NewMonsterLifeSlider()
    {
        var canvas = BottomEffectCanvas.instance;
        while (canvas.idleLifeBars.TryPop(out var bar))
        {
            // A bar that the end of a run has cleared away is gone for good.
            if (!bar.Exists())
                continue;

            bar.Owner.BringToFront();
            bar.Owner.SetActive(true);
            return bar;
        }

        return Templates.Spawn<MonsterLifeSlider>(TemplatePath, canvas.monsterLifeSliderPanel);
    }

    public static MonsterLifeSlider Build(SceneObject? parent)
    {
        var root = new SceneObject("monsterLifeSlider", parent).Place(0, 0, 50, 6);

        // Unseen until its first frame has found the monster hurt and alive.
        root.SetScale(0);
        return root.Add(new MonsterLifeSlider { sliderValueImage = root.Add(new MonsterLifeGraphic { CatchesPointer = false }) });
    }

    public void SetMonster(Monster monster)
    {
        (currentMonster, hasMonster) = (monster, true);
        LifeChanged();
        UpdatePos(monster);
        Owner.SkipInterpolation();

        var tier = LifeTier.Of(monster.lifeMax);
        sliderValueImage.Color = ColorManager.instance.monsterLifeSliderColorList[tier.ColorIndex];
        sliderValueImage.SetTicks(tier.TickCount, tier.TickShare);
    }

    protected override void OnPhysicsStep()
    {
        if (!hasMonster)
            return;

        // A monster that has ended keeps the life that it ended with, and so does the bar once the monster has been taken
        // up again as another: the trail goes on falling to it while the bar lingers.
        var followed = currentMonster;
        var life = followed is { } monster ? monster.LifePercent() : lifeAtTheEnd;
        lifeSlider = float.IsNaN(life) ? 0 : Calc.Clamp01(life);
        if (MoveTrail() || !followed.Exists() || followed.thisMonsterLifeSlider != this)
            return;

        // With the trail caught up, every step finds the same until the monster's life changes, and the monster tells its
        // own bar so. A second bar made for it elsewhere is not told, and steps on.
        SleepSteps();
        asleep = true;
    }

    /// <summary>Told by the monster whenever its life may have changed, so that a bar that sleeps steps again.</summary>
    public void LifeChanged()
    {
        if (!asleep)
            return;

        asleep = false;
        WakeSteps();
    }

    /// <summary>Told by the monster when it has ended, after the last change to its life.</summary>
    public void MonsterEnded(Monster monster)
    {
        if (currentMonster != monster)
            return;

        lifeAtTheEnd = monster.LifePercent();
        LifeChanged();
    }

    // The picture follows once a frame, however many steps the frame had.
    protected override void OnLateFrame()
    {
        var monster = currentMonster;
        UpdatePos(monster);
        sliderValueImage.SetLife(lifeSlider, lifeDelaySlider);
        if (monster.Exists())
            Owner.SetScale(monster.LifePercent() >= 1 ? 0 : 1);
        else if (!destroying)
            StartLingering();
        else if (Clock.RealTime >= lingerEnd)
            BackToIdle();
    }

    protected override void OnEnable() => asleep = false;

    [Template(TemplatePath)]
    static SceneObject BuildTemplate() => Build(parent: null).Owner;

    void UpdatePos(Monster? monster)
    {
        if (!monster.Exists())
            return;

        var lift = monster.thisMonsterType == Monster.MonsterType.Flying ? 0.5f : 1;

        // On a large monster the usual height would lie across its face and its damage numbers.
        lift *= MathF.Max(1, monster.monsterRoot.LocalScale.Y / LargestUsualBody);
        Position = Camera.Main.WorldToScreen(monster.Owner.DrawPosition + new Vector2(0, lift));
    }

    // False once the trail has caught up with the life: then the next steps change nothing while the life stays.
    bool MoveTrail()
    {
        if (lifeSlider >= lifeDelaySlider)
        {
            delayTimer = 0;
            return false;
        }

        delayTimer += Clock.Delta;
        if (delayTimer > TrailWaitSeconds)
            lifeDelaySlider = MathF.Max(0, lifeDelaySlider - TrailDropPerStep);
        return true;
    }

    void StartLingering()
    {
        destroying = true;
        lingerEnd = Clock.RealTime + LingerSeconds;

        // At a higher speed it goes as much sooner.
        CallAfter(LingerSeconds, backToIdle ??= BackToIdle);
    }

    // A wave makes and loses thousands of bars. Each is kept, hidden and as new, for the next monster that is hurt.
    void BackToIdle()
    {
        if (!destroying)
            return;

        CancelCalls(nameof(BackToIdle));
        Owner.SetActive(false);
        (currentMonster, hasMonster) = (null!, false);
        (lifeSlider, lifeDelaySlider, delayTimer, destroying, lingerEnd) = (1, 1, 0, false, 0);
        sliderValueImage.SetLife(1, 1);
        Owner.SetScale(0);
        BottomEffectCanvas.instance.idleLifeBars.Push(this);
    }
}
