/*
 * Chooses which relics a supply offers and turns them into cards. SpawnContainers clears the old
 * cards, lets RollOffers draw different relics from Candidates, and has Deal clone a card for
 * each; if none comes out, the supply ends. A ban uses the same path, but first leaves the
 * surviving offers in preservedOffers, so that the next roll keeps them and fills only the gap.
 */
using System.Diagnostics.CodeAnalysis;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Waves;

// Rolling and dealing the offers, and banning one of them.
public sealed partial class RelicChoosePanel
{
    public const float MythOfferChance = 0.02f;

    int BansLeft => RelicD3135.BanLimit - bansUsed;

    bool CanBan => BansLeft > 0 && !SelectionMade;

    /// <summary>
    /// Applied when candidates are gathered and again to the cards left after a pick, since taking
    /// a relic can change what there is room for.
    /// </summary>
    public static bool CanClaim([NotNullWhen(true)] RelicDataSO? relic) =>
        relic is not null && !RelicD3135.IsBanned(relic) && HasRoomFor(relic);

    /// <summary>Draws one of the candidates. Outside a duplicate supply, the myth relics
    /// together get only their small chance.</summary>
    public static RelicDataSO RollRelic(IReadOnlyList<RelicDataSO> candidates, bool duplicate)
    {
        if (duplicate)
            return Rng.Pick(candidates);

        var myths = candidates.Count(IsMyth);
        // With 3 myths among 40 candidates, the three share a chance of 0.02. If there are only
        // myths the answer is forced to true, and without any to false, so the filtered list has
        // an entry whenever candidates does. The caller must not pass an empty list.
        var fromMyths = myths == candidates.Count || (myths > 0 && Rng.Value < MythOfferChance);
        return Rng.Pick(candidates.Where(relic => IsMyth(relic) == fromMyths).ToList());
    }

    /// <summary>Bans an offered relic for the rest of the run, and draws another in its place.</summary>
    public void BanCandidate(RelicDataSO? relic)
    {
        if (!CanBan || relic is null || RelicD3135.IsBanned(relic))
            return;

        var offers = LiveCards.Select(card => card.currentRelicDataSO).ToList();
        // The order matters: a relic that is not on offer fails at Remove, before TryBan can ban
        // it.
        if (!offers.Remove(relic) || !RelicD3135.TryBan(relic))
            return;

        // Counted before the cards are dealt again, because each new ban button shows BansLeft and
        // appears only while CanBan holds.
        bansUsed++;
        preservedOffers = offers;
        SpawnContainers();
    }

    static bool IsMyth(RelicDataSO relic) => relic.thisStuffRarity == StuffRarity.myth;

    static bool HasRoomFor(RelicDataSO relic) => RelicManager.instance.RoomFor(relic) > 0;

    static void Discard(RelicChooseContainer card)
    {
        if (!card.Exists())
            return;

        card.Owner.SetActive(false);
        card.Owner.Destroy();
    }

    /// <summary>
    /// A relic must be unlocked, not banned in the save, and claimable now; a duplicate supply also
    /// requires that the player owns it already.
    /// </summary>
    static List<RelicDataSO> Candidates(bool duplicate)
    {
        var save = GameFileManager.instance.currentGameFile;
        return Content.LoadAll<RelicDataSO>(RelicDataSO.Folder)
            .Where(relic => save.unlockedRelicList.Contains(relic.Name) && !save.banRelicList.Contains(relic.Name)
                && CanClaim(relic))
            .Where(relic => !duplicate || RelicManager.instance.GetRelicCount(relic.relicName) > 0)
            .ToList();
    }

    void SpawnContainers()
    {
        contianerList.DestroyAll();

        foreach (var relic in RollOffers())
            Deal(relic);

        if (contianerList.Count == 0)
            FinishSupply();
        else
            Layout.UpdateAll();
    }

    List<RelicDataSO> RollOffers()
    {
        var duplicate = currentChooseType == ChooseType.Duplicate;
        var wanted = duplicate ? 1 : relicContainerCountMax;
        var candidates = Candidates(duplicate);
        // After a ban among three offers, two are kept and the loop draws one. Kept relics leave
        // the candidates so that they cannot be drawn twice, and any that are no longer candidates
        // are dropped.
        var offers = preservedOffers?.FindAll(candidates.Contains) ?? [];
        candidates.RemoveAll(offers.Contains);
        preservedOffers = null;

        while (offers.Count < wanted && candidates.Count > 0)
        {
            var relic = RollRelic(candidates, duplicate);
            candidates.Remove(relic);
            offers.Add(relic);
        }

        return offers;
    }

    void Deal(RelicDataSO relic)
    {
        // The prefab is inactive, so the copy is filled in completely before it is activated
        // below.
        var card = containerPrefab.CloneBeside();
        card.rootRelicChoosePanel = this;
        card.SetRelicDataSO(relic);
        if (CanBan)
            AddBanButton(card);

        card.Owner.SetActive(true);
        // The count before adding is the card's position in the deal: 0, 1, 2.
        ChoiceCardEntrance.Play(card, contianerList.Count);
        contianerList.Add(card);
    }

    void AddBanButton(RelicChooseContainer card)
    {
        var button = card.Owner.AddChild("Ban for this run").Pin(Anchor.Bottom, Anchor.Top).Place(0, -8, 240, 54);
        button.AddImage(Palette.Waves.BanButton, catchesPointer: true);
        // The relic is read from the card at the time of the click, not when the button is built.
        button.AddButton().Clicked += () => BanCandidate(card.currentRelicDataSO);
        var caption = $"{LocalizationManager.Instance.Get("forbiddenIndexBan")} ({BansLeft})";
        button.AddChild("Label").Stretch().AddText(caption, 24, Color.White).BestFit(14);
    }
}
