using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a map object that is only for show.</summary>
[FixedRecord]
public partial struct T_StageDynamicImgData
{
    public int mapObjectId;

    public T_StageDynamicImgData(StageDynamicImgData image)
        : this()
    {
        mapObjectId = image.mapObjectId;
    }

    /// <summary>Adds nothing when the map object is unknown or hidden from the team.</summary>
    public readonly StageDynamicImgData? AddToGo(SceneObject go, TeamType localTeam)
    {
        if (DisplayObject.Find(mapObjectId) is not { } row || IsHiddenFrom(localTeam, row.displaying_on_team))
            return null;

        var image = go.With(new StageDynamicImgData { mapObjectId = mapObjectId });
        foreach (var player in DisplayObject.Create(row, go)?.GetAllInChildren<ClipPlayer>() ?? [])
            player.RunsWhilePaused = true;
        return image;
    }

    /// <summary>What is meant for one side is hidden from the other. A viewer without a team counts as blue.</summary>
    static bool IsHiddenFrom(TeamType viewer, int meantFor) =>
        meantFor switch
        {
            (int)TeamType.TeamTypeBlue => viewer is TeamType.TeamTypeRed,
            (int)TeamType.TeamTypeRed => viewer is TeamType.TeamTypeBlue or TeamType.TeamTypeNone,
            _ => false,
        };
}
