using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct reinforcement_stepTable
{
    public int reinforcement_step;

    /// <summary>The total gathered, not the step from the level before.</summary>
    public int need_force_stone;
}

/// <summary>The force stones needed for each in-battle level; the first row is level 1.</summary>
public sealed class ReinforcementStepMasterTable()
    : MasterTableBase<reinforcement_stepTable>("table/reinforcement_step")
{
    public bool Get(int num, ref reinforcement_stepTable result)
    {
        if (num < 1 || num > Length)
            return false;
        result = All[num - 1];
        return true;
    }
}
