/*
 * Builds a container for each buff type except Test under one root, then keeps them current.
 * CheckBuffs only raises a flag. OnLateFrame acts on it, at most once per 0.1 s of unscaled time:
 * it switches entries on or off first and stacks them second, because stacking reads the active
 * state. Both steps walk the list that OnFirstFrame fills.
 */
using static Keldmark4.Hud.BuffContainer;

namespace Keldmark4.Hud;

/// <summary>The list of relic buffs. It is kept current but stays transparent: only its alpha hides it.</summary>
public sealed class BuffsPanel : Component
{
    const float SecondsBetweenRefreshes = 0.1f;

    public static BuffsPanel instance = null!;

    public List<BuffContainer> buffContainersList = [];
    public float containerDistance = 80;

    bool isStale;
    float nextRefresh;

    protected override int ExecutionOrder => HudOrder.BeforeRunController;

    public static BuffsPanel Build(SceneObject parent)
    {
        var root = parent.AddChild("buffsPanel").Pin(Anchor.BottomLeft, Anchor.Center).Place(520, 60, 360, 60);
        foreach (var type in Enum.GetValues<BuffType>().Where(type => type != BuffType.Test))
            BuffContainer.Build(root, type);
        return root.Add<BuffsPanel>();
    }

    /// <summary>Asks for a refresh soon. Every kill and coin calls this, so they share one.</summary>
    public void CheckBuffs() => isStale = true;

    public void CheckActive(BuffContainer container, float count) => container.Owner.SetActive(count > 0);

    protected override void OnCreate()
    {
        instance = this;
        var group = Owner.GetOrAdd<UiGroup>();
        (group.Alpha, group.Interactable, group.BlocksPointer) = (0, false, false);
    }

    protected override void OnFirstFrame()
    {
        buffContainersList = Owner.AllBelow<BuffContainer>();
        CheckBuffs();
    }

    protected override void OnLateFrame()
    {
        // A request inside the interval is not lost, since the flag stays set. After a refresh at
        // 5.00, one asked for at 5.03 runs on the first late frame from 5.10 on.
        if (!isStale || Clock.UnscaledTime < nextRefresh)
            return;

        (isStale, nextRefresh) = (false, Clock.UnscaledTime + SecondsBetweenRefreshes);
        RefreshEntries();
        StackEntries();
    }

    void RefreshEntries()
    {
        foreach (var entry in buffContainersList)
        {
            if (entry.thisBuffType != BuffType.Test)
                CheckActive(entry, entry.RelicValue);
            entry.CheckBuff();
        }
    }

    void StackEntries()
    {
        var present = 0;
        foreach (var entry in buffContainersList)
        {
            // An inactive entry does not advance the count, so it leaves no gap: active, inactive,
            // active gives heights 0, 80 and 80.
            entry.Owner.LocalPosition = new(0, containerDistance * present);
            if (entry.Owner.ActiveSelf)
                present++;
        }
    }
}
