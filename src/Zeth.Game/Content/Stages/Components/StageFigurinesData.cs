using Zeth.Game.Core;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Content.Stages.Components;

/// <summary>A map object that can block the way, and that stage events show and remove.</summary>
public sealed class StageFigurinesData : Component
{
    /// <summary>The child whose placement the model takes when the stage is loaded.</summary>
    public const string DisplayPlacementName = GlobalConst.disPlayOnlyObjectTransForm;

    /// <summary>The child that carries the footprint.</summary>
    public const string ObstacleName = GlobalConstPVP.disPlayOnlyObjectObStacle;

    public bool CreateAtStart = true;
    public int eventObjectID;
    public int mapObjectId;
}
