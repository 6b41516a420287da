using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;
using Zeth.Game.Media.Sound.Units;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.SpecialStateEffectBaseType;

namespace Zeth.Game.BattleView.Units;

// The effects and sounds that belong to the unit, and that show and hide with it.
public sealed partial class ClientRenderUnit
{
    /// <summary>
    /// Room for the effects that a unit carries at once in a fight, made with the unit as the battle loads rather than
    /// when the first of them comes.
    /// </summary>
    const int EffectsAtOnce = 8;

    readonly Dictionary<string, PlayingEffectData> playingEffectList = new(EffectsAtOnce);

    /// <summary>The effects that must move when the unit's hit height does.</summary>
    readonly List<SceneObject> baseTypeHitHeightList = [];

    public CharacterSoundUnit? soundUnit { get; private set; }

    readonly record struct PlayingEffectData(SceneObject? obj, bool isForceVisible);

    public void AddSoundUnit()
    {
        soundUnit = Owner.GetOrAdd<CharacterSoundUnit>();
    }

    /// <summary>Puts an effect on the unit's body; none for an empty path or an unknown bone.</summary>
    public SceneObject? AddEffect(
        string path,
        float offsetHeight,
        SpecialStateEffectBaseType baseType,
        string boneName,
        SceneObject? target,
        bool isShow
    )
    {
        if (path == "")
            return null;
        var parent =
            baseType != SpecialStateEffectBaseTypeBone ? Owner
            : boneName == "" ? null
            : Owner.FindAnywhere(boneName);
        if (parent is null)
            return null;

        var effect = EffectFactory.CreateOneShot(
            path,
            new(0, offsetHeight + HeightOf(baseType), 0),
            Quaternion.Identity,
            Vector3.One,
            parent,
            isShow,
            target,
            offsetY: target?.Get<Unit>()?.param.GetHitHeight() ?? 0
        );
        if (effect is not null && baseType == SpecialStateEffectBaseTypeHitHeight)
            baseTypeHitHeightList.Add(effect);
        if (baseType == SpecialStateEffectBaseTypeBone)
            effect?.LocalRotation = Quaternion.Identity;
        return effect;
    }

    /// <param name="setParent">The position is relative to the unit, and the effect goes along with it.</param>
    public void PlayEffect(
        string path,
        Vector3 position,
        bool setParent,
        float delayTime = 0,
        SceneObject? target = null
    )
    {
        if (path == "")
            return;
        if (delayTime > 0)
        {
            StartRoutine(PlayEffectLater(path, position, setParent, delayTime, target));
            return;
        }
        var parent = setParent ? Owner : EffectFactory.RootGameObject;
        EffectFactory.CreateOneShot(
            path,
            position,
            Owner.Rotation,
            Vector3.One,
            parent,
            unit.IsVisible(MyTeam),
            target
        );
    }

    public void PlaySE(SoundId sound) => PlaySE((int)sound);

    public void PlaySE(int soundId, float delayTime = 0)
    {
        if (soundId <= 0)
            return;
        if (delayTime > 0)
            StartRoutine(PlaySELater(soundId, delayTime));
        else if (soundUnit is null)
            SoundManagerEx.Instance.Play(soundId);
        else
            soundUnit.SoundPlay(soundId);
    }

    public void PlayTowerLockonEffect() => PlaySE(SoundId.SE_BATTLE_TOWER_LOCKON);

    /// <summary>Records an effect, in place of any earlier one of its path.</summary>
    public void AddPlayingEffectList(string path, SceneObject? effect, bool isForceVisible)
    {
        playingEffectList[path] = new(effect, isForceVisible);
    }

    public SceneObject? GetplayingEffectList(string path) => playingEffectList.GetValueOrDefault(path).obj;

    public void RemoveplayingEffectListByGameObject(SceneObject? effect)
    {
        foreach (var (path, playing) in playingEffectList)
        {
            if (playing.obj != effect)
                continue;
            playingEffectList.Remove(path);
            return;
        }
    }

    /// <param name="isIgnoreMyEffect">Leaves showing what the unit has put on the local champion.</param>
    public void AllPlayingEffectChangeShowRequest(bool isShow, bool isIgnoreMyEffect)
    {
        foreach (var (_, effect) in specialStateEffect)
            EffectFactory.ChangeShowRequest(effect, isShow);

        var spared = !isShow && isIgnoreMyEffect ? Character.Instance.GetMyChampionUnit()?.Owner : null;
        // Over the pairs: the values' view would be made the first time that it is asked for.
        foreach (var (_, (effect, isForceVisible)) in playingEffectList)
        {
            if (!isForceVisible && (spared is null || effect?.Parent != spared))
                EffectFactory.ChangeShowRequest(effect, isShow);
        }
    }

    /// <summary>Where an effect that is a line ends: on the target, or on another effect of this unit.</summary>
    public SceneObject? GetLineEffectTarget(string path, SceneObject? targetObject)
    {
        if (!MasterDataAccessor.GetLineEffectMasterTable().Get(path, out var line))
            return null;
        return line.type == 0 ? targetObject : GetplayingEffectList(line.prefab) ?? Owner;
    }

    float HeightOf(SpecialStateEffectBaseType baseType) =>
        baseType switch
        {
            SpecialStateEffectBaseTypeHitHeight => Param.GetHitHeight(),
            SpecialStateEffectBaseTypeGaugeHeight => Param.GetGaugeHeight()
                + (
                    unit.IsPawn || unit.IsChampion || Param.characterType == CharacterType.CharacterTypeTower
                        ? Param.HeadRoom
                        : 0
                ),
            _ => 0,
        };

    IEnumerator<Wait> PlayEffectLater(string path, Vector3 position, bool setParent, float delay, SceneObject? target)
    {
        yield return Wait.Seconds(delay);
        PlayEffect(path, position, setParent, 0, target);
    }

    IEnumerator<Wait> PlaySELater(int soundId, float delay)
    {
        yield return Wait.Seconds(delay);
        PlaySE(soundId);
    }

    void CleanEffects()
    {
        InitSpecialStateEffect();
        baseTypeHitHeightList.Clear();
        foreach (var effect in targetLinkEffects)
            EffectFactory.DeleteRequest(effect);
        targetLinkEffects.Clear();
        oldTarget = null;
    }
}
