using Zeth.Game.Battle.Units;

namespace Zeth.Game.BattleView.Hub.Numbers;

/// <summary>Lets its widget rise over a unit for a second, then destroys it.</summary>
public class NumText(SceneObject target) : Component
{
    const float lifeTime = 1;
    const float RiseSpeed = 20;

    Vector3 targetPos = target.Position;
    float passedTime;

    /// <summary>Screen pixels above the unit at the start.</summary>
    protected virtual float offset => 50;

    protected override void OnFrame()
    {
        if (!target.IsGone && target.Get<Unit>()?.IsDeadOrInactive() == false)
            targetPos = target.Position;
        Owner.PlaceOver(targetPos, offset + passedTime * RiseSpeed);
        passedTime += Clock.Delta;
        if (passedTime > lifeTime)
            Owner.Destroy();
    }
}
