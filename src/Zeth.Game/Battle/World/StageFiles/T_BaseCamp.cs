/*
 * Carries a base camp's team and its two switches between the BaseCamp component and the
 * authoritative layout.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a base camp in the authoritative layout.</summary>
[FixedRecord]
public partial struct T_BaseCamp
{
    public TeamType teamType;
    public bool isHealDisabled;
    public bool isForceBoostDisabled;
    /// <summary>
    /// Stays 0 when made from a camp, and AddToGo does not read it.
    /// </summary>
    public byte add_b_1;

    public T_BaseCamp(BaseCamp camp)
        : this()
    {
        teamType = camp.team;
        isHealDisabled = camp.isHealDisabled;
        isForceBoostDisabled = camp.isForceBoostDisabled;
    }

    public readonly BaseCamp AddToGo(SceneObject go)
    {
        // The manager creates the component, so the record's values are set on it afterwards.
        var camp = ServerClientComponentManager.AddBaseCamp(go);
        (camp.team, camp.isHealDisabled, camp.isForceBoostDisabled) = (teamType, isHealDisabled, isForceBoostDisabled);
        return camp;
    }
}
