using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData.Characters;

namespace Zeth.Game.Battle.Driver.Creation;

/// <summary>The authority's unit factory, which also hands each new unit to the rules, the AI and the stage's script.</summary>
public sealed class UnitFactoryServer : UnitFactory
{
    protected override void SetOnBirthSpecialStateForMaster(Unit unit) =>
        Character.Instance.SetOnBirthSpecialState(unit);

    protected override void OnCharacterCreateForMaster(Unit unit, in ActivateData data)
    {
        Main.instance.OnCharacterCreate(unit.Owner, data.parentId);
        var script = Main.instance.stageEventServer;
        if (data.viewId == script.questViewerId)
            script.SetMasterObj(unit.Owner);
        if (unit.param.characterType == CharacterType.CharacterTypeCore)
            script.SetCore(unit.Owner);
    }
}
