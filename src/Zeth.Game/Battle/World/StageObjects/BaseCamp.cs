using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>The area where a team heals and reinforces. This class alone is a camp as authored, before it has a variant.</summary>
public class BaseCamp : Component, ITriggerListener
{
    const float SlideSeconds = 0.3f;
    const float HiddenOffset = 200;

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
            SlideReinforcementButton(shown: IsReinforcingAnywhere || !isForceBoostDisabled);
        CheckInvocationAll(unit);
    }

    public void OnTriggerStay(Collider other) => ProcessOnTriggerStay(other);

    public void OnTriggerExit(Collider other)
    {
        if (OwnUnit(other) is not { } unit)
            return;
        unit.param.IsBasecamp = false;
        if (IsLocalPlayer(unit) && !IsReinforcingAnywhere)
            SlideReinforcementButton(shown: false);
    }

    protected virtual void CheckInvocationAll(Unit unit) { }

    protected virtual void ProcessOnTriggerStay(Collider other) { }

    protected Unit? OwnUnit(Collider collider) =>
        collider.Owner.Get<Unit>() is { } unit && unit.param.team == team ? unit : null;

    static bool IsLocalPlayer(Unit unit) => BattleScreen.IsShown && Character.Instance.IsMe(unit.param.id);

    static void SlideReinforcementButton(bool shown)
    {
        if (BattleScreen.Hud?.forceBoostButton is not { } button)
            return;
        float hiddenX = InGameSceneManager.instance.IsLeftHand ? -HiddenOffset : HiddenOffset;
        button.Get<HomeAnimationItem>()?.MoveX(shown ? 0 : hiddenX, SlideSeconds, 0, Ease.OutQuad);
        if (shown)
            button.Get<HomeButtonAnimation>()?.ButtonAnimation();
        else
            button.Get<HomeButtonAnimation>()?.ButtonHide();
    }
}
