using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Progression;

/// <summary>One player level.</summary>
[FixedRecord]
public partial struct player_levelTable
{
    public int level;

    /// <summary>Total experience at which the level begins.</summary>
    public int need_exp;
    public int action_point;
    public int friend_num;
}

/// <summary>The player's experience curve.</summary>
public sealed class PlayerLevelMasterTable() : KeyedTable<int, player_levelTable>("table/player_level")
{
    protected override int KeyOf(player_levelTable row) => row.level;

    public bool Get(int level, ref player_levelTable result) => Index.First(level, ref result);
}
