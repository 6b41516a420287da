/*
 * Starts and ends the effects and sounds of special states on the unit. AddSpecialStates enters
 * each effect both in specialStateEffect, by state, and in the list of playing effects, by path;
 * EndEffectsOf takes it out of both. SpecialStateOnEnd calls that only when the last instance of
 * the state is gone, and then runs the removal callback.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.BattleView.Units;

// The effects of special states. All instances of one state share one set.
public sealed partial class ClientRenderUnit
{
    /// <summary>
    /// A state has one entry for each of its effects, so an id can occur several times.
    /// </summary>
    readonly List<(int SpecialStateId, SceneObject Effect)> specialStateEffect = new(EffectsAtOnce);

    /// <summary>Runs after any special state has ended on the unit.</summary>
    public Action<SpecialStateStructure.SpecialStateData>? specialStatesStackRemoveCallback { get; set; }

    /// <summary>
    /// Only forgets the effects; deleting them is the work of EndEffectsOf.
    /// </summary>
    public void InitSpecialStateEffect() => specialStateEffect.Clear();

    public void AddSpecialStates(SpecialStateStructure.SpecialStateData data)
    {
        overHeadUI?.UpdateSpecialState();
        // A further instance adds nothing while the state already shows an effect. A state that
        // shows none goes through the loop again, sounds included.
        if (FirstEffectOf(data.specialStateId) >= 0)
            return;

        var source = BattleDataManager.Instance.GetUnit(data.sourceViewId)?.param.clientRender;
        foreach (var (bone, path, baseType, height, sound, _) in data.effectDataList)
        {
            PlaySE(sound);
            // A line effect runs back to the unit that caused the state, or to another effect on
            // it. Without that unit there is no end point.
            var end = source?.GetLineEffectTarget(path, null);
            if (AddEffect(path, height, baseType, bone, end, unit.IsVisible(MyTeam)) is not { } effect)
                continue;
            AddPlayingEffectList(path, effect, isForceVisible: false);
            specialStateEffect.Add((data.specialStateId, effect));
        }
    }

    public void SpecialStateOnEnd(SpecialStateStructure.SpecialStateData data)
    {
        overHeadUI?.UpdateSpecialState();
        foreach (var entry in data.effectDataList)
            PlaySE(entry.stopSoundId);
        // The ended instance must already be off the count, or the last one would leave its
        // effects behind.
        if (unit.GetSpecialStateIdCount(data.specialStateId) < 1)
            EndEffectsOf(data.specialStateId);
        specialStatesStackRemoveCallback?.Invoke(data);
    }

    /// <summary>-1 when the state shows none.</summary>
    int FirstEffectOf(int specialStateId)
    {
        for (int i = 0; i < specialStateEffect.Count; i++)
        {
            if (specialStateEffect[i].SpecialStateId == specialStateId)
                return i;
        }
        return -1;
    }

    void EndEffectsOf(int specialStateId)
    {
        // Searched afresh each time, because RemoveAt shifts the indices. The entry goes before
        // the check below, so that the loop ends even when an effect is left alone.
        while (FirstEffectOf(specialStateId) is var index and >= 0)
        {
            var effect = specialStateEffect[index].Effect;
            specialStateEffect.RemoveAt(index);
            RemoveplayingEffectListByGameObject(effect);
            baseTypeHitHeightList.Remove(effect);
            // One that has played out may be at work on another unit by now.
            if (effect.IsActive && !effect.IsWithin(Owner))
                continue;
            // An effect that the factory does not take back is destroyed here.
            if (!EffectFactory.DeleteRequest(effect))
                effect.Destroy();
        }
    }
}
