using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Stages;

/// <summary>How one part of a tower or core looks from one stage of damage on.</summary>
[FixedRecord]
public partial struct towersTable
{
    public int id;
    public int character_id;

    /// <summary>A <see cref="TowerPartsType"/>.</summary>
    public int parts_id;

    /// <summary>The stage's threshold in percent of maximum hit points: 100 is intact, 0 destroyed.</summary>
    public int hp;

    /// <summary>Empty when the part shows nothing from this stage on.</summary>
    [StringSize(256)]
    public string model;

    [StringSize(256)]
    public string effect;

    /// <summary>1: the model replaces the unit's own body mesh instead of being an object of its own.</summary>
    public int substance;
    public int sound_id;
}

/// <summary>The parts of every tower and core and the stages in which they break.</summary>
public sealed class TowersMasterTable() : KeyedTable<int, towersTable>("table/towers", row => row.character_id)
{
    const int IntactHp = 100;
    const int DestroyedHp = 0;

    RowIndex<(int, int), towersTable> ByPart => field ??= IndexBy(row => (row.character_id, row.parts_id));
    RowIndex<(int, int), towersTable> ByHp => field ??= IndexBy(row => (row.character_id, row.hp));
    RowIndex<(int, int, float), towersTable> ByStage =>
        field ??= IndexBy(row => (row.character_id, row.parts_id, (float)row.hp));

    public void GetAll(int characterId, List<towersTable> list) => Index.Append(characterId, list);

    public void GetAllbyType(int characterId, int partsId, List<towersTable> list) =>
        ByPart.Append((characterId, partsId), list);

    /// <summary>Appends the intact stage of each of the character's parts.</summary>
    public void GetAllOriginalModel(int characterId, List<towersTable> list) =>
        ByHp.Append((characterId, IntactHp), list);

    public bool Get(int characterId, int partsId, float hp, ref towersTable result) =>
        ByStage.First((characterId, partsId, hp), ref result);

    /// <summary>The character's first destroyed stage, which carries its destruction sound.</summary>
    public towersTable GetDeadTowersData(int characterId) => ByHp.FirstOrZero((characterId, DestroyedHp));
}
