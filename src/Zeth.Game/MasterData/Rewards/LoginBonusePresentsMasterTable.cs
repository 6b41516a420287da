using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Rewards;

/// <summary>The reward of one day of a login bonus.</summary>
[FixedRecord]
public partial struct login_bonus_presentsTable
{
    public int id;
    public int login_bonus_id;
    public int group;
    public int step;
    public int present_set_id;

    [StringSize(256)]
    public string title;

    [StringSize(256)]
    public string now_description;

    [StringSize(256)]
    public string next_description;

    [StringSize(256)]
    public string present_title;

    [StringSize(256)]
    public string present_description;
}

/// <summary>The rewards of each login bonus, in the order of its sheet.</summary>
public sealed class LoginBonusePresentsMasterTable()
    : KeyedTable<int, login_bonus_presentsTable>("table/login_bonus_presents")
{
    protected override int KeyOf(login_bonus_presentsTable row) => row.login_bonus_id;

    public login_bonus_presentsTable[] Get(int loginBonusId) => [.. Index[loginBonusId]];

    public login_bonus_presentsTable[] Get(int loginBonusId, int group) =>
        Array.FindAll(Index[loginBonusId], row => row.group == group);
}
