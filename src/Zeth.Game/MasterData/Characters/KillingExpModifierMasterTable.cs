using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct Killing_exp_modfierTable
{
    public uint id;

    /// <summary>The receiver's level minus the victim's.</summary>
    public int force_level_difference;
    public float exp_modfier;
}

/// <summary>The multiplier of a defeated champion's force stones, by level difference.</summary>
public sealed class KillingExpModifierMasterTable()
    : KeyedTable<int, Killing_exp_modfierTable>("table/Killing_exp_modfier")
{
    protected override int KeyOf(Killing_exp_modfierTable row) => row.force_level_difference;

    public bool Get(int force_level_difference, out Killing_exp_modfierTable result) =>
        Index.Last(force_level_difference, out result);
}
