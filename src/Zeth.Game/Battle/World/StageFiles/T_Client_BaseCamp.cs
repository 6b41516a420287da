/*
 * Converts a base camp to and from its client-layout record: the constructor copies the camp's
 * three settings, and AddToGo hands them to a T_BaseCamp, which builds the component.
 */
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a base camp in the client layout, whose second flag is wider.</summary>
[FixedRecord]
public partial struct T_Client_BaseCamp
{
    public TeamType teamType;
    public bool isHealDisabled;

    [Bool32]
    public bool isForceBoostDisabled;
    public byte add_b_1;

    public T_Client_BaseCamp(BaseCamp camp)
        : this()
    {
        teamType = camp.team;
        isHealDisabled = camp.isHealDisabled;
        isForceBoostDisabled = camp.isForceBoostDisabled;
    }

    /// <summary>
    /// Goes through T_BaseCamp, so a setting added to this record reaches the camp only if it is
    /// passed on here too.
    /// </summary>
    public readonly BaseCamp AddToGo(SceneObject go) =>
        new T_BaseCamp
        {
            teamType = teamType,
            isHealDisabled = isHealDisabled,
            isForceBoostDisabled = isForceBoostDisabled,
        }.AddToGo(go);
}
