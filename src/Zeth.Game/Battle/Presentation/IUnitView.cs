using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Content.Stages.Components;

namespace Zeth.Game.Battle.Presentation;

/// <summary>What a unit tells the one who watches it: how it looks, moves, is hit, dies and comes back.</summary>
/// <remarks>It only shows. Whatever the rules read, such as whether the unit is seen, stays on the unit.</remarks>
public interface IUnitView
{
    /// <summary>None for a unit without bars.</summary>
    IUnitBars? Bars { get; }

    /// <summary>Lets the camera tell the unit whether a mesh of it is in sight.</summary>
    void WatchCamera(SceneObject mesh);

    /// <summary>Gives the unit its minimap icon and its bars, once it is built.</summary>
    void OnBuilt(GaugeType gaugeType);

    /// <summary>Connects the minimap and the skill buttons to the unit, the local player's champion.</summary>
    void ConnectControls();

    /// <summary>Gives the unit its minimap icon again, as a pooled unit that the minimap forgot.</summary>
    void CreateMiniMapIcon();

    /// <summary>Slides the local champion's reinforcement button in or out, as it enters or leaves its camp.</summary>
    void SlideReinforcementButton(bool shown);

    /// <summary>Gives the local player's champion its count-down to the return.</summary>
    void CreateReturnBar();

    void AddSoundUnit();

    void CreateLockIcon();

    /// <summary>Readies the view for the unit pool.</summary>
    void Clean();

    /// <summary>The fog or the camera has given a new word on whether the unit is seen.</summary>
    void OnSightChanged(bool visible);

    void ActiveRenderers(bool active);

    void LateUpdateMe();

    void UpdateWiggler(float step);

    void CoreWarning();

    void BlinkUnitColorOnHit();

    void ShakeCharacter(float time, float strength);

    /// <param name="factor">The lower it is, the higher the arc.</param>
    void SetAirborneAnimation(float time, float factor);

    /// <summary>Scales the model and moves what sits at the hit height, which was <paramref name="formerHitHeight"/>.</summary>
    void OnMagnified(float formerHitHeight, float magnification);

    void MinimizeModelScale();

    /// <summary>Keeps the model out of sight, for the dead that have no death motion.</summary>
    void BuryModel();

    void SetTapColliderSize();

    void SetTapColliderActive(bool active);

    void IndicatorStart(int skillPalletId);

    void IndicatorEnd();

    void IndicatorTargetUpdate();

    void DirectionalLineUpdate(ReadOnlySpan<UnitParameter.charactersTmpStruct> targets);

    void SetTargetEffect(SceneObject? target);

    void PlayTowerLockonEffect();

    void AddSpecialStates(SpecialStateStructure.SpecialStateData data);

    void SpecialStateOnEnd(SpecialStateStructure.SpecialStateData data);

    /// <summary>Where an effect that is a line ends: on the target, or on another effect of this unit.</summary>
    SceneObject? GetLineEffectTarget(string path, SceneObject? targetObject);

    /// <summary>Records an effect, in place of any earlier one of its path.</summary>
    void AddPlayingEffectList(string path, SceneObject? effect, bool isForceVisible);

    void RemoveplayingEffectListByGameObject(SceneObject? effect);

    /// <param name="isIgnoreMyEffect">Leaves showing what the unit has put on the local champion.</param>
    void AllPlayingEffectChangeShowRequest(bool isShow, bool isIgnoreMyEffect);

    void PlayLevelUpEffect();

    void PlayDeadEffect(Unit? killer);

    /// <summary>Marks a fallen tower's place on the minimap for the rest of the battle.</summary>
    void MarkRuinOnMinimap();

    void ShowGetStoneEffect(Vector3 position);

    void ShowGetStoneEffectKillChampion(Vector3 position, int count);

    void CreateTreasureChest(Vector3 position, int treasureRarity);

    void PlayReturnEffect();

    void StopReturnEffect();

    void PlayReturnEndEffect();

    /// <summary>Returns whether the local champion has come back from the dead.</summary>
    bool PlayMyRespawnEffect();

    void OutVisible();

    void OpenReturnBar();

    void UpdateReturnBar();

    void CloseReturnBar();
}
