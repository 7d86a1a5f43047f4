/*
 * Runs the celebration as a chain of routines. ShowPanel resets the state, builds the layout,
 * writes the texts and starts Present, which ends by offering the confirm button. A click starts
 * ConfirmPage, which sends the cards to the vault label and then either deals the next page and
 * offers the button again, or destroys the panel. The ready flag is true only while the button
 * waits, so clicks at other times do nothing. Pops and pauses run on unscaled time, so the game's
 * time scale does not affect them.
 */
using System.Collections;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Lab;

/// <summary>
/// Celebrates a new commander level: the heading, the three bonuses, then the unlocked relics a page at a time.
/// It only announces them; they are in force already. This part holds the sequences.
/// </summary>
public sealed partial class CommanderLevelUpRewardPanel : PanelBase
{
    public const int CardsPerPage = 4;

    const float PopStartScale = 0.78f;
    const float CardPitch = 288;

    public static CommanderLevelUpRewardPanel instance = null!;

    public UiText titleText = null!;

    /// <summary>The hidden model of the bonus rows and of the vault label.</summary>
    public UiText upgradeDataText = null!;

    public RelicDisplayContainer unlockRelicContainerPrefab = null!;
    public List<RelicDisplayContainer> unlockRelicContainerList = [];

    List<RelicDataSO> rewards = [];
    Routine? presentation;
    bool ready;
    int page;

    public static CommanderLevelUpRewardPanel NewCommanderLevelUpRewardPanel() =>
        Templates.Spawn<CommanderLevelUpRewardPanel>(CommanderRewardTemplate.Path, EffectCanvas.instance.Owner);

    public void ShowPanel()
    {
        // A sequence from an earlier showing would otherwise go on moving the same elements as the
        // new one.
        presentation?.Stop();
        ready = false;
        page = 0;
        // Takes a copy without null entries, so the pages keep their order and size even if the
        // manager's list changes meanwhile.
        rewards = [.. CommanderLevelManager.instance.unlockRelicDataSOList.OfType<RelicDataSO>()];
        // Must precede the texts below, because it creates the attribute rows that they index.
        BuildLayout();

        var level = CommanderLevelManager.instance.commanderLevel;
        titleText.Text = $"{Text("commanderReachLevelTitle")} LV {level}";
        // The bonuses are totals for the level reached, not the gain of this step: level 3 shows
        // 15%, 6 and 6%.
        attributeRows[0].Text = $"{Text("allWeaponDamageIncreased")} {level * 5}%";
        attributeRows[1].Text = $"{Text("baseHealthIncreased")} {level * 2}";
        attributeRows[2].Text = $"{Text("allWeaponCoolDownsIncreased")} {level * 2}%";
        presentation = StartRoutine(Present());
    }

    public void ConfirmButtonClick()
    {
        if (!ready)
            return;

        // Cleared before the routine starts, so that a double click cannot confirm twice.
        ready = false;
        confirmButton.Owner.SetActive(false);
        presentation = StartRoutine(ConfirmPage());
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => ShowPanel();

    protected override void OnDestroy()
    {
        StopRoutines();
        // A newer panel may have taken over the static reference, and it must not lose it when
        // this one goes.
        if (instance == this)
            instance = null!;
    }

    static string Text(string key) => LocalizationManager.Instance.Get(key);

    static void PlaySound(string name) => AudioManager.instance.OrNull()?.PlayClip(name);

    /// <summary>Shows an element with a springy swell. It takes no input until it has settled.</summary>
    static IEnumerator Pop(SceneObject element, float seconds)
    {
        element.SetActive(true);
        // A tween still running on the element would fight the scale set below.
        element.KillTweens();
        var group = element.GetOrAdd<UiGroup>();
        group.BlocksPointer = group.Interactable = false;
        foreach (var t in UnscaledFrames.Progress(seconds))
        {
            // Grows from 0.78 and swings a little past 1 before it settles. The fade is quicker
            // and is complete at half time.
            element.SetScale(PopStartScale + (1 - PopStartScale) * Ease.OutBack.At(t));
            group.Alpha = Calc.Clamp01(2 * t);
            yield return null;
        }

        element.SetScale(1);
        group.Alpha = 1;
        group.BlocksPointer = group.Interactable = true;
    }

    IEnumerator Present()
    {
        yield return Pop(titleText.Owner, 0.32f);
        yield return Wait.RealSeconds(0.2f);
        foreach (var row in attributeRows)
        {
            PlaySound("click3");
            yield return Pop(row.Owner, 0.23f);
            yield return Wait.RealSeconds(0.16f);
        }

        yield return Wait.RealSeconds(0.85f);
        // Without relics the bonuses stay on screen and the confirm button follows directly.
        if (rewards.Count > 0)
        {
            HideBonuses();
            PlaySound("unlock");
            if (suppliesTitle.Exists())
                yield return Pop(suppliesTitle.Owner, 0.28f);
            yield return DealPage();
        }

        yield return OfferConfirm();
    }

    IEnumerator DealPage()
    {
        ClearCards();
        cardsRoot.SetActive(true);
        var relics = rewards.Skip(page * CardsPerPage).Take(CardsPerPage).ToList();
        // Centres the row for any number of cards: four stand at x -432, -144, 144 and 432, while
        // three stand at -288, 0 and 288.
        var middle = (relics.Count - 1) / 2f;
        for (var index = 0; index < relics.Count; index++)
        {
            var card = unlockRelicContainerPrefab.Clone(cardsRoot);
            card.thisContainerType = RelicDisplayContainer.ContainerType.CommanderLevelUpRewardPanel;
            card.SetRelicDataAndCount(relics[index], 1);
            Place(card.Owner, cardsRoot, new((index - middle) * CardPitch, 0), CardSize);
            unlockRelicContainerList.Add(card);
            card.Owner.SetActive(true);
            ChoiceCardEntrance.Play(card, index);
        }

        Layout.UpdateAll();
        // Leaves time for the entrances, longer with more cards: 0.56 seconds for one card and 0.8
        // for four.
        yield return Wait.RealSeconds(0.56f + 0.08f * Math.Max(relics.Count - 1, 0));
    }

    IEnumerator OfferConfirm()
    {
        yield return Pop(confirmButton.Owner, 0.18f);
        presentation = null;
        // Set last, so a click counts only once the button has settled.
        ready = true;
    }

    IEnumerator ConfirmPage()
    {
        if (unlockRelicContainerList.Count > 0)
            yield return FlyCardsIntoVault();

        // With 8 relics, page 0 gives 4 and goes on, and page 1 gives 8 and closes. With no relics
        // the first confirm closes the panel.
        if ((page + 1) * CardsPerPage >= rewards.Count)
        {
            Owner.Destroy();
            yield break;
        }

        page++;
        yield return DealPage();
        yield return OfferConfirm();
    }

    IEnumerator FlyCardsIntoVault()
    {
        // Made at the first flight and reused for the later pages.
        var vault = (vaultDestination ??= NewVaultLabel()).Owner;
        yield return Pop(vault, 0.16f);
        foreach (var card in unlockRelicContainerList.Where(card => card.Exists()))
        {
            ChoiceCardHover.Clear(card);
            CardFlight.LiftOnto(surface, card.Owner);
            card.Owner.Add<RelicSelectionFeedback>().Play(card.iconImage, card.currentRelicDataSO, vault);
            PlaySound("upgrade");
            yield return Wait.RealSeconds(0.1f);
        }

        // A card destroys itself when it lands.
        while (unlockRelicContainerList.Exists(card => card.Exists()))
            yield return null;

        // The cards are gone by now, so this drops the dead references before the next page is
        // dealt.
        unlockRelicContainerList.Clear();
        yield return Wait.RealSeconds(0.18f);
        vault.SetActive(false);
    }

    void ClearCards() => unlockRelicContainerList.DestroyAll();
}
