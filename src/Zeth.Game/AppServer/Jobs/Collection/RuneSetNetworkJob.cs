/*
 * Sends a character's three rune groups and master rune, then writes the same choice to the store.
 * Apply reads the job's own fields and not the answer, so they must stay unchanged between sending
 * and applying.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Saves the runes of a character.</summary>
public sealed class RuneSetNetworkJob() : NetworkJob(ApiType.Type.RuneSet)
{
    public int character_id;
    public IReadOnlyList<int> attack_rune_ids = [];
    public IReadOnlyList<int> defense_rune_ids = [];
    public IReadOnlyList<int> speciality_rune_ids = [];
    public int master_rune_id;

    protected override WireMap Keys =>
        new()
        {
            ["character_id"] = character_id,
            ["attack_rune_ids"] = VesselRuneCharacterData.Slots(attack_rune_ids),
            ["defense_rune_ids"] = VesselRuneCharacterData.Slots(defense_rune_ids),
            ["speciality_rune_ids"] = VesselRuneCharacterData.Slots(speciality_rune_ids),
            ["master_rune_id"] = master_rune_id,
        };

    protected override void Apply(Payload data)
    {
        // A character without a rune entry is left alone; no entry is created for it.
        if (VesselManager.runeCharacterData.Get(character_id) is not { } runes)
            return;
        runes.attack_rune_ids = VesselRuneCharacterData.Slots(attack_rune_ids);
        runes.defense_rune_ids = VesselRuneCharacterData.Slots(defense_rune_ids);
        runes.speciality_rune_ids = VesselRuneCharacterData.Slots(speciality_rune_ids);
        runes.master_rune_id = master_rune_id;
    }
}
