/*
 * Plays what marks the turning points of a unit's life: death, return to base, respawn and
 * level-up, and lets a core report enemies near it. Most methods pair an effect with a sound, and
 * those for the local champion also drive the battle camera. PlayOwnDeath may turn the screen
 * grey, and PlayMyRespawnEffect later reads that state to tell a revive. CoreWarning only sets a
 * flag on the hub for its team.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleView.Hud.Reinforcement;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Geometry;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.BattleView.Units;

// Deaths, returns to base, level-ups, and a core's cry for help.
public sealed partial class ClientRenderUnit
{
    const string ReturnEffect = "Effect/Particle/Common/c_0008";
    const string ReturnEndEffect = "Effect/Particle/Common/c_0009";
    const string LevelUpEffect = "Effect/Particle/Common/c_0089";

    /// <summary>The one quest in which cores warn of enemies.</summary>
    const int CoreWarningQuestId = 90011;
    const float CoreWarningCheckInterval = 1;
    const float CoreWarningRange = 30;
    /// <summary>
    /// A mask with one bit for each character type, at the position of the type's enum value.
    /// </summary>
    const int CoreThreats =
        1 << (int)CharacterType.CharacterTypeMinion
        | 1 << (int)CharacterType.CharacterTypeChampion
        | 1 << (int)CharacterType.CharacterTypeMonster;

    static readonly (float Seconds, float Strength) killShake = (0.15f, 30);
    static readonly (float Seconds, float Strength) deathShake = (0.5f, 100);

    SceneObject? returnEffect;
    float CoreWarningCheckTime;

    /// <summary>
    /// The camera's owner carries both this component, which shakes and sets the grey, and the
    /// InGameCamera that tells whether the grey is on.
    /// </summary>
    static CharacterCamera BattleCamera => Hub.characterCamera.Owner.Get<CharacterCamera>()!;
    bool IsMine => Character.Instance.IsMe(Param.id);

    public void PlayDeadEffect(Unit? killer)
    {
        if (unit.IsChampion && IsMine)
            PlayOwnDeath();
        // A death may come without a killer, and then only the effects below can follow.
        if ((unit.IsChampion || unit.IsStructure) && killer is not null && Character.Instance.IsMe(killer.param.id))
            BattleCamera.ShakeCamera(killShake.Seconds, killShake.Strength);

        var death = new character_death_effectTable();
        // A character without a row gets no effect or sound of its own, but the camera has already
        // reacted by now.
        if (!MasterDataAccessor.GetCharacterDeathEffectTable().Get(Param.characterID, ref death))
            return;
        var offset = new Vector3(death.offset_x, death.offset_y, death.offset_z);
        // The offset is given in the model's own directions. Turning it by the negative yaw brings
        // it into the world's, which PlayEffect expects when setParent is false.
        var place = unit.Position + VectorUtil.RotateAroundZero(offset, -Owner.EulerAngles.Y);
        PlayEffect(death.effect, place, setParent: false, death.effect_delay);
        PlaySE((int)death.sound_id, death.sound_delay);
    }

    /// <summary>The screen keeps its colours in a duel that the other side has lost first.</summary>
    public static bool IsEnableGrayscale() =>
        !Manager.isOneOnOne
        || !BattleDataManager
            .Instance.fullChampionList.Select(champion => Unit.Of(champion).param)
            .Any(champion =>
                !Character.Instance.IsMe(champion.id) && champion.state == UnitParameter.unitState.STATE_DEAD
            );

    public void PlayReturnEffect()
    {
        // Only one effect is remembered, so a running one must be deleted before its reference is
        // overwritten.
        StopReturnEffect();
        returnEffect = PlayAtFeet(ReturnEffect, isVisible);
        PlaySE(SoundId.SE_BATTLE_COM_CAST_RETURN);
    }

    public void StopReturnEffect()
    {
        EffectFactory.DeleteRequest(returnEffect);
        returnEffect = null;
    }

    public void PlayReturnEndEffect()
    {
        // The local champion's own effect shows even while the unit is not visible.
        PlayAtFeet(ReturnEndEffect, isVisible || IsMine);
        PlaySE(SoundId.SE_BATTLE_COM_RETURNED);
    }

    /// <summary>
    /// True only for the local champion, and only if the screen was grey. After a death that kept
    /// its colours the camera is still reset, but the result is false.
    /// </summary>
    public bool PlayMyRespawnEffect()
    {
        if (!IsMine)
            return false;
        // Read before DisableGrayscale, which would wipe out the sign of a revive.
        bool isRevive = Hub.characterCamera.Owner.Get<InGameCamera>()!.EnableGrayscaleFx;
        if (isRevive)
        {
            PlaySE(SoundId.SE_BATTLE_COM_PLAYER_REVIVE);
            BattleCamera.DisableGrayscale();
        }
        BattleCamera.ResetCameraPos();
        return isRevive;
    }

    public void PlayLevelUpEffect()
    {
        PlayEffect(LevelUpEffect, Vector3.Zero, setParent: true);
        PlaySE(SoundId.SE_BATTLE_COM_LEVEL_UP);
    }

    /// <summary>
    /// Can be called at any rate: after a check at 12.0 seconds the next one runs at 13.0 or later.
    /// </summary>
    public void CoreWarning()
    {
        if (Param.characterType != CharacterType.CharacterTypeCore)
            return;
        float now = TimeScaleUtil.GetIngameTime();
        bool isDue = now >= CoreWarningCheckTime + CoreWarningCheckInterval;
        if (!isDue || Manager.questId != CoreWarningQuestId || !Manager.openWindowComplete)
            return;
        // Moved on only when a check really runs, so calls turned away above do not delay the next
        // one.
        CoreWarningCheckTime = now;

        // While the damage lock is on, the result is false and the search is skipped. The flag is
        // written at every check, so it also clears once the enemies have left.
        bool pinch = !Param.IsEnabledCC(UnitLock.Damage) && IsThreatened();
        if (Param.team == TeamType.TeamTypeBlue)
            Hub.blueCorePinch = pinch;
        else if (Param.team == TeamType.TeamTypeRed)
            Hub.redCorePinch = pinch;
    }

    /// <summary>
    /// Any one enemy within range is enough, so the search need not sort by distance.
    /// </summary>
    bool IsThreatened() =>
        unit.FindNearCharacter(
            CoreWarningRange,
            TargetTeamType.TargetTeamTypeEnemy,
            stateRules: null,
            CoreThreats,
            withoutMonsters: false,
            point: default,
            excludedIds: null,
            nearestFirst: false
        )
            is not null;

    void PlayOwnDeath()
    {
        PlaySE(SoundId.SE_BATTLE_COM_PLAYER_DIE);
        if (IsEnableGrayscale())
            BattleCamera.EnableGrayscale();
        BattleCamera.ShakeCamera(deathShake.Seconds, deathShake.Strength);
        // Offset 0 is the button's shown position, as in SlideReinforcementButton.
        Hud.forceBoostButton.Get<ReinforcementButtonSlide>()?.SlideTo(0);
    }

    /// <summary>
    /// Hung on the effects' root rather than on the unit, so the effect stays where it began when
    /// the unit moves away.
    /// </summary>
    SceneObject? PlayAtFeet(string path, bool isShow) =>
        EffectFactory.CreateOneShot(
            path,
            Owner.Position,
            Quaternion.Identity,
            Vector3.One,
            EffectFactory.RootGameObject,
            isShow
        );
}
