using Zeth.Game.Content.Server;
using Zeth.Game.MasterData.Collection;

namespace Zeth.Server.Matching;

/// <summary>
/// Computers that fill a matched battle are made no stronger than the weakest of its players, on either side: his
/// champion level, no more pieces of equipment than he wears and none rarer than his rarest, so that a newcomer's first
/// battles are won by playing and an old hand still meets computers equipped as he is. Against a newcomer, a player below
/// the rules' newcomer level, the computers of a side without a player wear nothing at all and play a beginner's game,
/// the rule set of the rules' newcomer AI id.
/// </summary>
static class ComputerMeasure
{
    const int Empty = 0;

    public static void MatchTo(List<Seat> seats, EquipmentsMasterTable equipment, ServerRules rules)
    {
        var humans = seats.FindAll(seat => seat.IsHuman);
        if (humans.Count == 0)
            return;
        bool isNewcomers = humans.Min(human => human.UserLevel) < rules.NewcomerLevel;
        int level = humans.Min(human => human.ChampionLevel);
        var weakest = humans.MinBy(human => (Pieces(human), Rarest(human, equipment)))!;
        int pieces = Pieces(weakest);
        int rarest = Rarest(weakest, equipment);
        foreach (var computer in seats.Where(seat => !seat.IsHuman))
        {
            computer.ChampionLevel = level;
            bool facesNewcomer = isNewcomers && !humans.Exists(human => human.Team == computer.Team);
            computer.Equipment = facesNewcomer
                ? new int[computer.Equipment.Length]
                : Within(computer.Equipment, pieces, rarest, equipment);
            computer.AiId = facesNewcomer ? rules.NewcomerComputerAi : 0;
        }
    }

    /// <summary>
    /// The computer's own pieces in their slots, taken in the order in which it liberates them while the count and the
    /// rarity allow; the slots of the others stay empty.
    /// </summary>
    static int[] Within(int[] own, int pieces, int rarest, EquipmentsMasterTable equipment)
    {
        var kept = new int[own.Length];
        int count = 0;
        for (int slot = 0; slot < own.Length; slot++)
        {
            if (count < pieces && own[slot] != Empty && RarityOf(own[slot], equipment) <= rarest)
            {
                kept[slot] = own[slot];
                count++;
            }
        }
        return kept;
    }

    static int Pieces(Seat seat) => seat.Equipment.Count(id => id != Empty);

    static int Rarest(Seat seat, EquipmentsMasterTable equipment) =>
        seat.Equipment.Where(id => id != Empty).Select(id => RarityOf(id, equipment)).DefaultIfEmpty(0).Max();

    /// <summary>A piece that the catalogue does not know counts as the rarest, so that it is never given for free.</summary>
    static int RarityOf(int id, EquipmentsMasterTable equipment) =>
        equipment.Get(id, out var row) ? row.rarity : int.MaxValue;
}
