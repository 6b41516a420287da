using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Guidance;

/// <summary>One page of an in-battle tutorial pop-up.</summary>
[FixedRecord]
public partial struct tutorialTable
{
    /// <summary>Pages are shown in ascending id.</summary>
    public uint id;
    public uint tutorial_id;

    [StringSize(256)]
    public string title;

    [StringSize(256)]
    public string text;

    [StringSize(256)]
    public string image;
}

/// <summary>The pages of the in-battle tutorials.</summary>
public sealed class TutoriaMasterlTable() : KeyedTable<uint, tutorialTable>("table/tutorial")
{
    protected override uint KeyOf(tutorialTable row) => row.id;

    /// <summary>Appends the tutorial's pages. A repeated id counts once: its last row, at the place of its first.</summary>
    public void GetForTutorialId(int tutorialId, List<tutorialTable> list) =>
        list.AddRange(Index.Groups.Values.Select(rows => rows[^1]).Where(page => page.tutorial_id == tutorialId));
}
