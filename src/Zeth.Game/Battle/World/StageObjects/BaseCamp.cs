using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>The area where a team heals and reinforces. This class alone is a camp as authored, before it has a variant.</summary>
public class BaseCamp : Component, ITriggerStayListener
{
    public TeamType team;

    /// <summary>Also withholds the start dash.</summary>
    public bool isHealDisabled;
    public bool isForceBoostDisabled;

    static bool IsReinforcingAnywhere => InGameSceneManager.instance.isAnywhereLiberation;

    public void OnTriggerEnter(Collider other)
    {
        if (OwnUnit(other) is not { } unit)
            return;
        unit.param.IsBasecamp = true;
        if (IsLocalPlayer(unit))
        {
            unit.param.clientRender?.SlideReinforcementButton(shown: IsReinforcingAnywhere || !isForceBoostDisabled);
            // The stones gathered on the way are spent on arrival, as those gained here are when they come.
            if (unit.param.IsAutoLiberation)
                Character.Instance.AutoLiberation(unit);
        }
        Arrive(unit);
        CheckInvocationAll(unit);
    }

    public void OnTriggerStay(Collider other) => ProcessOnTriggerStay(other);

    public void OnTriggerExit(Collider other)
    {
        if (OwnUnit(other) is not { } unit)
            return;
        unit.param.IsBasecamp = false;
        if (IsLocalPlayer(unit) && !IsReinforcingAnywhere)
            unit.param.clientRender?.SlideReinforcementButton(shown: false);
    }

    /// <summary>What the authority does for a unit of the camp's team that has just come in.</summary>
    protected virtual void Arrive(Unit unit) { }

    protected virtual void CheckInvocationAll(Unit unit) { }

    protected virtual void ProcessOnTriggerStay(Collider other) { }

    protected Unit? OwnUnit(Collider collider) =>
        collider.Owner.Get<Unit>() is { } unit && unit.param.team == team ? unit : null;

    static bool IsLocalPlayer(Unit unit) => BattleScreen.IsShown && Character.Instance.IsMe(unit.param.id);
}
