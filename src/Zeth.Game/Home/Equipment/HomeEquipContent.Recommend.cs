using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.MasterData.Collection;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

// The recommend button: the best free pieces by rating, placed where the champion's recommended equipment claims.
public sealed partial class HomeEquipContent
{
    public void ReccomendButton()
    {
        List<equipment_recommendTable> rows = [];
        GetEquipmentRecommenMaster().GetCharacterEquips(characterId, rows);
        var chosen = Pieces.GetRecommendedList(characterId);
        if (!Recommend(Pieces, characterId, chosen, rows))
            return;
        SetUnits();
        if (chosen.Count > 0)
            changeFlg = true;
    }

    /// <summary>
    /// Reorders <paramref name="chosen"/> so that each recommended equipment, in table order, takes the next
    /// position with a free piece or one the champion wears, and puts the result on the champion when that takes
    /// a free piece or anything it does not wear yet. Pieces of other champions are never taken.
    /// </summary>
    /// <returns>Whether the store changed.</returns>
    public static bool Recommend(
        VesselEquipmentData pieces,
        int characterId,
        List<int> chosen,
        IReadOnlyList<equipment_recommendTable> rows
    )
    {
        var worn = pieces.GetCharacterEquipmentList(characterId);
        bool changed = false;
        int next = 0;
        for (int index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (worn.Count < chosen.Count && index < chosen.Count && pieces.Get(chosen[index]) is { } padding)
            {
                worn.Add(padding);
                changed = true;
            }
            // A champion wearing more than the ratings chose keeps the extra pieces out of the reckoning.
            if (next == worn.Count || next >= chosen.Count)
                continue;
            var candidates = pieces.GetEquipData((int)row.equipment_id);
            if (candidates.Count == 0)
                continue;
            if (candidates.Find(piece => piece.equip_character_id == 0) is { } free)
            {
                VesselEquipmentDataBackup(worn[next]);
                (worn[next].equip_character_id, worn[next].equip_slot) = (0, 0);
                int at = chosen.IndexOf(free.serial_id);
                if (at >= 0)
                    (chosen[at], chosen[next]) = (chosen[next], free.serial_id);
                else
                    (worn[next], chosen[next]) = (free, free.serial_id);
                changed = true;
                next++;
                continue;
            }
            var mine = candidates.Find(piece => piece.equip_character_id == characterId);
            if (mine is null)
                continue;
            // Exchanging keeps every chosen piece once, where a plain write would drop the one it overwrote.
            int held = chosen.IndexOf(mine.serial_id);
            if (held >= 0)
                (chosen[next], chosen[held]) = (chosen[held], chosen[next]);
            else
                chosen[next] = mine.serial_id;
            int placed = worn.IndexOf(mine);
            if (placed >= 0)
                (worn[next], worn[placed]) = (worn[placed], worn[next]);
            else
                worn[next] = mine;
            next++;
        }
        changed |= chosen.Exists(serial => !worn.Exists(piece => piece.serial_id == serial));
        if (!changed)
            return false;
        foreach (var piece in worn)
        {
            VesselEquipmentDataBackup(piece);
            (piece.equip_character_id, piece.equip_slot) = (0, 0);
        }
        for (int slot = 0; slot < chosen.Count; slot++)
        {
            if (pieces.Get(chosen[slot]) is not { } piece)
                continue;
            VesselEquipmentDataBackup(piece);
            (piece.equip_character_id, piece.equip_slot) = (characterId, slot + 1);
        }
        return true;
    }
}
