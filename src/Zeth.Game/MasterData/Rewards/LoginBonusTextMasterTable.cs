using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Rewards;

/// <summary>One line spoken by the host of a login bonus.</summary>
[FixedRecord]
public partial struct login_bonus_textTable
{
    public uint id;

    /// <summary>The id of the login bonus.</summary>
    public uint bonus_type;
    public uint timing;
    public uint chara_id;

    /// <summary>"$1" stands for the name of a reward.</summary>
    [StringSize(512)]
    public string text;

    /// <summary>The day, counted from 0.</summary>
    public uint step;
}

/// <summary>What the host says on each day: a greeting, today's reward and tomorrow's, in file order.</summary>
public sealed class LoginBonusTextMasterTable() : KeyedTable<TableKey, login_bonus_textTable>("table/login_bonus_text")
{
    protected override TableKey KeyOf(login_bonus_textTable row) => new(row.bonus_type, row.step);

    /// <summary>The day's lines; a day without any borrows those of day 0.</summary>
    public login_bonus_textTable[] Get(int bonusType, int step) =>
        [.. Index[new(bonusType, Index.Contains(new(bonusType, step)) ? step : 0)]];
}
