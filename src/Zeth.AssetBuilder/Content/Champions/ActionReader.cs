/*
 * Builds the settings of one action for one skin from its YAML. Read fills the entry and calls
 * Motion for each motion, which in turn reads the effects, sounds, attacks and the move within it.
 * Resources, sounds and bones are resolved through the look, which swaps in what the skin replaces
 * and remembers the names it was asked for. The same YAML is therefore read once per skin, each
 * time with another look.
 */
using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;
using static Zeth.AssetBuilder.Content.SourceValues;

namespace Zeth.AssetBuilder.Content.Champions;

/// <summary>Reads one action of a champion as one skin shows it.</summary>
sealed partial class ActionReader(Look look)
{
    public CharacterSettingsBin Read(int number, YamlValue name, YamlValue action)
    {
        // Note that turnAroundCheck is the reverse of canTurn: an action that may turn, as it may
        // by default, stores false.
        var entry = new CharacterSettingsBin
        {
            actionNo = number,
            actionName = Text(name, NameSize),
            skinId = look.SkinId,
            modelRPath = look.Model,
            motionList = [.. action.ItemsOf("motions").Select(Motion)],
            indicatorList = [.. action.ItemsOf("indicators").Select(Indicator)],
            turnAroundCheck = !action.Get("canTurn", true),
            IsNotDisturbMotionPlayback = action.Get("inBackground", false),
            collisionContinuousSetting = action.Get("outlastsCancel", false),
            targetDeletedFlag = action.Get("endsOnDeath", false),
        };
        // This needs the finished motion list, so it stands after the initializer. Without a
        // length of its own, an action lasts as long as its motions in a row: 0.4 and 0.6 give
        // 1.0.
        entry.motion.motionLength = action.Get("length", entry.motionList.Sum(motion => motion.motionLength));
        (entry.revokeCancelFlag, entry.revokeCancelStartTime, entry.revokeCancelEndTime) = Window(
            action.Find("committed")
        );
        (entry.skillMoveFlag, entry.skillMoveStartTime, entry.skillMoveEndTime) = Window(action.Find("canWalk"));
        (entry.colliderVanishFlag, entry.colliderVanishStartTime, entry.colliderVanishEndTime) = Window(
            action.Find("untouchable")
        );
        return entry;
    }

    /// <summary>
    /// Reads a pair of start and end. No pair gives false and two zeros, [1, 2] gives true, 1 and
    /// 2, and [2, 1] is a fault. Equal ends are allowed, so [1, 1] still counts as set.
    /// </summary>
    static (bool IsSet, float Start, float End) Window(YamlValue? window) =>
        window?.As<Vector2>() switch
        {
            null => default,
            { X: var start, Y: var end } => start <= end
                ? (true, start, end)
                : throw window.Fault("It ends before it starts."),
        };

    MotionDataBin Motion(YamlValue source)
    {
        var motion = new MotionDataBin
        {
            motionRPath = look.Resource(source.Find("animation")),
            motionLength = source.Get<float>("length"),
            effectList = [.. source.ItemsOf("effects").Select(Effect)],
            soundList = [.. source.ItemsOf("sounds").Select(Sound)],
            attackDataList = [.. source.ItemsOf("attacks").Select(Attack)],
        };
        // A motion without a move block leaves the character in place, as moveCharacter is set in
        // ReadMove alone.
        if (source.Find("move") is { } move)
            ReadMove(move, motion);
        return motion;
    }

    static void ReadMove(YamlValue move, MotionDataBin motion)
    {
        motion.moveCharacter = true;
        motion.destinationType = Terms<CharacterSkillDestinationType>.Read(move["to"]);
        motion.moveType = Path(move);
        motion.cpList = [.. move.ItemsOf("through").Select(Point)];
        motion.place = Point(move.Find("offset"));
        motion.stWait = move.Get("start", 0f);
        motion.moveSp = move.Get("speed", 0f);
        motion.moveTime = move.Get("seconds", 0f);
        motion.waitForMotion = move.Get("waitForAnimation", false);
        // One of the two must be above zero, since both fall back to zero and a move would then
        // have no pace. Giving both is accepted, and both are stored.
        if (motion.moveSp <= 0 && motion.moveTime <= 0)
            throw move.Fault("A move needs a speed or its seconds.");
    }

    static CharacterSkillMoveType Path(YamlValue source) =>
        Terms<CharacterSkillMoveType>.Read(source.Find("path"), CharacterSkillMoveType.CharacterSkillMoveTypeStraight);

    /// <summary>
    /// Starts from what all cues share and adds what only a leading effect has. A boneIdentity of 1
    /// means that a bone was named and 0 that none was, so turnsWithBone counts only along with a
    /// bone.
    /// </summary>
    EffectDataBin Effect(YamlValue source)
    {
        var effect = Cue(source).Clone();
        effect.boneIsLocal = effect.boneIdentity > 0 && source.Get("turnsWithBone", true);
        // Followers are read as cues, so the chain is one level deep: a "then" inside a follower
        // is not read.
        effect.relationEffectList2 = [.. source.ItemsOf("then").Select(Cue)];
        return effect;
    }

    /// <summary>What an effect and the effects that follow on it have in common.</summary>
    ChildEffectDataBin Cue(YamlValue source) =>
        new()
        {
            effectRPath = look.Resource(source["effect"]),
            birth = source.Get("start", 0f),
            place = Point(source.Find("offset")),
            rotate = source.Get("rotation", Vector3.Zero),
            scale = Scale(source.Find("scale")),
            boneIdentity = source.Find("bone") is null ? 0 : 1,
            boneName = look.Bone(source.Find("bone"), NameSize),
            effectEndType = Terms<EffectEndType>.Read(
                source.Find("until"),
                EffectEndType.EffectEndType0003エフェクト再生終了時
            ),
        };

    /// <summary>
    /// A sound is either a bare value, which leaves birth at its default, or a map with a sound and
    /// a start.
    /// </summary>
    SoundDataBin Sound(YamlValue source) =>
        source.IsScalar
            ? new() { soundId = look.Sound(source) }
            : new() { soundId = look.Sound(source["sound"]), birth = source.Get("start", 0f) };

    /// <summary>
    /// Takes nothing from the look, so indicators are the same in all skins of a champion.
    /// </summary>
    static SIndicatorData Indicator(YamlValue source) =>
        new()
        {
            indicatorPresetName = Text(source["preset"], NameSize),
            indicatorType = Terms<IndicatorType>.Read(source["shape"]),
            indicatorControlPointType = Terms<IndicatorControlPointType>.Read(source.Find("from")),
            positionForControlPoint = Point(source.Find("offset")),
            playAngleOfIndicator = new(0, source.Get("turn", 0f), 0),
            firstScale = Scale(source.Find("scale")),
            angle = source.Get("angle", 0f),
            isMove = source.Get("followsPad", true) ? 1 : 0,
        };
}
