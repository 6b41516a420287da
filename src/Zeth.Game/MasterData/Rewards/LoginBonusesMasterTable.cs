/*
 * Serves login bonuses through two indexes, one by id for a single bonus and one by bonus_type for
 * a group.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Rewards;

/// <summary>One login bonus and the period in which it runs.</summary>
[FixedRecord]
public partial struct login_bonusesTable
{
    public int id;
    public int loop_flag;

    [StringSize(256)]
    public string title;

    [StringSize(256)]
    public string description;

    /// <summary>
    /// The period is kept as text and neither lookup compares it with the clock, so callers also
    /// get bonuses that are not running.
    /// </summary>
    [StringSize(256)]
    public string start_at;

    [StringSize(256)]
    public string end_at;
    public int bonus_type;
}

/// <summary>The login bonuses.</summary>
public sealed class LoginBonusesMasterTable() : KeyedTable<int, login_bonusesTable>("table/login_bonuses")
{
    protected override int KeyOf(login_bonusesTable row) => row.id;

    /// <summary>
    /// Built on first use and then kept, so later GetType calls don't group the rows again.
    /// </summary>
    RowIndex<int, login_bonusesTable> ByType => field ??= IndexBy(row => row.bonus_type);

    public login_bonusesTable Get(int id) => Index.FirstOrZero(id);

    public void GetType(int bonusType, List<login_bonusesTable> list) => ByType.Append(bonusType, list);
}
