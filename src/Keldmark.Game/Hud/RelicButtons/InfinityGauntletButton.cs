/*
 * Keeps one gauntlet button in step with the relic it serves. OnFirstFrame makes the button,
 * OnFrame decides whether it shows and can be pressed, and a press runs Snap. The relic is looked
 * up anew at each use, so the button follows changes in what is owned or what the blueprint
 * copies.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Hud.RelicButtonKit;

namespace Keldmark4.Hud;

/// <summary>Shows the gauntlet's charges and, once it is full, fires the snap that takes half of the monsters.</summary>
public sealed class InfinityGauntletButton : Component
{
    const string RelicName = "infinityGauntlet";
    const int Order = 0;

    /// <summary>This button serves the blueprint's copy, not the owned gauntlet.</summary>
    public bool blueprintCopy;

    UiButton button = null!;
    UiText label = null!;
    ActiveRelicButtonVisual visual = null!;

    public static bool InCombat => RelicTacticalEffect.Combat;

    RelicInstance? Relic => RelicManager.instance.OrNull() switch
    {
        { } owned when !blueprintCopy => owned.GetModularRelic(RelicName),
        { BlueprintRelic: { } copy } when copy.Is(RelicName) => copy,
        _ => null,
    };

    public void Snap()
    {
        // Checks the conditions again, since they may have changed after OnFrame last enabled the
        // button.
        if (!InCombat || !MonsterManager.instance.Exists() || Relic is not { } relic || !InfinityGauntletRules.Ready(relic))
            return;

        // FindAll returns a list of its own, so Draw may reorder it, and deaths that change
        // monsterList do not disturb the loop below.
        var living = MonsterManager.instance.monsterList.FindAll(Bullet.CanAimAt);
        // Consume comes last, so a snap without a target leaves the charges alone.
        if (living.Count == 0 || !InfinityGauntletRules.Consume(relic))
            return;

        // Blocks a second press until OnFrame works out the state again.
        button.Interactable = false;
        foreach (var victim in Draw(living, InfinityGauntletRules.VictimCount(living.Count)))
        {
            // One death can bring about another.
            if (victim.Exists() && !victim.dead)
                victim.EliminateByInfinitySnap();
        }

        AudioManager.instance.OrNull()?.PlayClip("click3");
        EventTextEffect.NewEventTextEffect().ShowText(L("infinitySnapUsed"));
    }

    protected override void OnFirstFrame()
    {
        button = NewButton(Owner, "Infinity gauntlet snap", new(280, 88), new(0.18f, 0.12f, 0.27f, 0.95f), Snap);
        label = button.Owner.AddChild("Snap status").Stretch(new Edges(8, 6, 8, 6)).AddText("", 24, new(1, 0.84f, 0.45f));
        visual = JoinColumn(button, label, Order, Palette.Hud.InfinityGauntletButtonTint);
    }

    protected override void OnFrame()
    {
        if (!button.Exists())
            return;

        if (Relic is not { } relic || InfinityGauntletRules.Spent(relic) || !GameManager.RunInProgress)
        {
            // Hides only the button's object, so this component keeps running and can show it
            // again.
            button.Owner.SetActive(false);
            return;
        }

        var charges = InfinityGauntletRules.Charges(relic);
        var ready = InfinityGauntletRules.Ready(relic);
        button.Owner.SetActive(true);
        button.Interactable = ready && InCombat && MonsterManager.instance.OrNull()?.monsterList.Exists(Bullet.CanAimAt) == true;
        visual.Refresh(relic.Data.relicIcon, button.Interactable, (float)charges / InfinityGauntletRules.RequiredRelics);

        var holder = blueprintCopy ? L("blueprint") + Separator : "";
        label.Text = Caption(holder + L(RelicName), ready ? L("infinitySnapReady") : L("infinitySnapProgress", charges));
    }

    /// <summary>Shuffles only as far as needed, which makes every subset of that size equally likely.</summary>
    static List<Monster> Draw(List<Monster> monsters, int count)
    {
        // With 5 monsters and a count of 2, slot 0 is drawn from all five and slot 1 from the
        // remaining four. The count must not exceed the list's length.
        for (var i = 0; i < count; i++)
        {
            var j = Rng.Range(i, monsters.Count);
            (monsters[i], monsters[j]) = (monsters[j], monsters[i]);
        }

        return monsters[..count];
    }
}
