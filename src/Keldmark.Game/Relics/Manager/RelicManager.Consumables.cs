/*
 * Gives the rest of the game access to the relics used by hand through the manager itself. Each
 * call builds a RelicConsumables around this manager and passes the arguments on unchanged; the
 * rules and checks are found there.
 */
using System.Diagnostics.CodeAnalysis;
using Keldmark4.Core;

namespace Keldmark4.Relics;

// The relics that the player uses by hand; RelicConsumables tests and carries out each use on this manager's relics.
public sealed partial class RelicManager
{
    public int BlueprintSelectionsRemaining => Consumables.BlueprintSelectionsRemaining;

    /// <summary>
    /// A relic appears once, however many copies are owned. The query runs anew at each
    /// enumeration, so copy it to a list before changing what is owned.
    /// </summary>
    internal IEnumerable<RelicDataSO> OwnedAssets => OwnedEntries.Select(entry => entry.relicDataSO).Distinct();

    /// <summary>
    /// Built anew at every access, so a value kept in the struct would be lost between calls.
    /// </summary>
    RelicConsumables Consumables => new(this);

    /// <inheritdoc cref="RelicConsumables.BlueprintChoices"/>
    public List<RelicDataSO> BlueprintChoices() => Consumables.BlueprintChoices();

    public bool UseBlueprint(RelicDataSO target) => Consumables.UseBlueprint(target);

    /// <summary>
    /// The attribute is repeated here because the compiler's null analysis of a caller sees only
    /// this signature.
    /// </summary>
    public bool CanUsePandora([NotNullWhen(true)] RelicInstance? box) => Consumables.CanUsePandora(box);

    /// <inheritdoc cref="RelicConsumables.UsePandora"/>
    public bool UsePandora(RelicInstance? box = null) => Consumables.UsePandora(box);

    public List<RelicDataSO> RecycleBinChoices() => Consumables.RecycleBinChoices();

    /// <inheritdoc cref="RelicConsumables.UseRecycleBin"/>
    public bool UseRecycleBin(RelicDataSO target) => Consumables.UseRecycleBin(target);

    /// <inheritdoc cref="RelicConsumables.UseGodTrial"/>
    public bool UseGodTrial() => Consumables.UseGodTrial();

    public List<RelicDataSO> SheepChoices() => Consumables.SheepChoices();

    /// <inheritdoc cref="RelicConsumables.UseCloneSheep"/>
    public bool UseCloneSheep(RelicDataSO target) => Consumables.UseCloneSheep(target);

    /// <inheritdoc cref="RelicConsumables.UpdateSheepLifetime"/>
    public void UpdateSheepLifetime(RelicEventType type, int wave) => Consumables.UpdateSheepLifetime(type, wave);

    /// <inheritdoc cref="RelicConsumables.ConsumeSheepCopyIfRemoved"/>
    public void ConsumeSheepCopyIfRemoved(RelicDataSO relic) => Consumables.ConsumeSheepCopyIfRemoved(relic);
}
