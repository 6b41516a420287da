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
public sealed class TowersMasterTable() : KeyedTable<int, towersTable>("table/towers")
{
    protected override int KeyOf(towersTable row) => row.character_id;

    const int IntactHp = 100;
    const int DestroyedHp = 0;

    // Above every int as a float, and still within a long.
    const float LargestThreshold = 1e12f;

    RowIndex<TableKey, towersTable> ByPart => field ??= IndexBy(row => new TableKey(row.character_id, row.parts_id));
    RowIndex<TableKey, towersTable> ByHp => field ??= IndexBy(row => new TableKey(row.character_id, row.hp));

    // A stage's threshold is its hp as a float, which is always whole: keyed by that whole number.
    RowIndex<TableKey, towersTable> ByStage =>
        field ??= IndexBy(row => new TableKey(row.character_id, row.parts_id, (long)(float)row.hp));

    public void GetAll(int characterId, List<towersTable> list) => Index.Append(characterId, list);

    public void GetAllbyType(int characterId, int partsId, List<towersTable> list) =>
        ByPart.Append(new(characterId, partsId), list);

    /// <summary>Appends the intact stage of each of the character's parts.</summary>
    public void GetAllOriginalModel(int characterId, List<towersTable> list) =>
        ByHp.Append(new(characterId, IntactHp), list);

    /// <summary>The first stage whose hp equals <paramref name="hp"/> exactly; a fraction finds none.</summary>
    public bool Get(int characterId, int partsId, float hp, ref towersTable result) =>
        float.IsInteger(hp)
        && Math.Abs(hp) <= LargestThreshold
        && ByStage.First(new(characterId, partsId, (long)hp), ref result);

    /// <summary>The character's first destroyed stage, which carries its destruction sound.</summary>
    public towersTable GetDeadTowersData(int characterId) => ByHp.FirstOrZero(new(characterId, DestroyedHp));
}
