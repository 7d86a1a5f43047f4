namespace Keldmark4.Relics;

/// <summary>The rule of one of the relics that are written as code; the kind says which.</summary>
public sealed class RelicDExpansionEffect : RelicEffect
{
    public enum Kind
    {
        RedMushroom,
        CloneSheep,
        PiercingBullet,
        DoubleEgg,
        MoonlightBox,
        TimeBomb,
        SharedAmmo,
        GatlingProtocol,
        Shopaholic,
        LeadEgg,
        OverheatedMuzzle,
        RecycleBin,
        RevivalScroll,
        GodTrial,
        Rollers,
        SplitMuzzle,
        StickyBomb,
        GreedyPot,
        LoanShark,
        Lottery,
        AfterLoss,
        Dreamcatcher,
        HouseOfCards,
        IOU,
        ForbiddenIndex,
        InvertedCross,
        NintendoCartridge,
        HatchingEgg,
    }

    public Kind kind;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (kind >= Kind.AfterLoss)
            RelicD3135.Apply(ref context, relic);
        else if (kind >= Kind.SplitMuzzle)
            RelicD2630.Apply(ref context, relic);

        // PENDING the other kinds
    }
}
