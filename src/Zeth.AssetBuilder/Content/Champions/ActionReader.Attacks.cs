/*
 * Reads one attack of a motion: when it lives, which area it strikes, what a hit shows and how its
 * bullet flies. Attack fills the plain fields first and then passes the same NeoAttackData to
 * ReadLifetime, ReadShape, ReadHit and ReadBullet, which set further fields in place. Effects and
 * sounds go through the look, so a skin's swaps apply to them and are noted as used.
 */
using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;
using static Zeth.AssetBuilder.Content.SourceValues;

namespace Zeth.AssetBuilder.Content.Champions;

sealed partial class ActionReader
{
    const int FanShape = 1;
    const float FullCircle = 360;

    NeoAttackData Attack(YamlValue source)
    {
        var attack = new NeoAttackData
        {
            playStartLocationType = Terms<PlayStartLocationType>.Read(source.Find("from")),
            playFirstLocation = Point(source.Find("offset")),
            playStartAngle = new(0, source.Get("turn", 0f), 0),
            damageFlag = source.Get("damages", true),
            asyncFlag = source.Get("concurrent", false),
            afterEnableCancelFlag = source.Get("endsCommitment", false),
            characterHomingMode = source.Get("staysWithCaster", false),
        };
        ReadLifetime(source, attack);
        ReadShape(source, attack);
        ReadHit(source.Find("hit"), attack);
        // Without a travel block moveFlag, the target type and the speed keep their defaults. A
        // bullet block is independent of it, so an attack may have either, both or neither.
        if (source.Find("travel") is { } travel)
        {
            attack.moveFlag = true;
            attack.targetType = Terms<AttackTargetType>.Read(travel["to"]);
            attack.bulletSpeed = travel.Get("speed", 0f);
        }
        if (source.Find("bullet") is { } bullet)
            ReadBullet(bullet, attack);
        return attack;
    }

    /// <summary>
    /// The seconds are the whole life of an attack that time ends, and the longest life of any other.
    /// </summary>
    static void ReadLifetime(YamlValue source, NeoAttackData attack)
    {
        const EndConditionType ByTime = EndConditionType.EndConditionType0002時間経過;
        attack.playStartTime = source.Get("start", 0f);
        attack.endConditionType = Terms<EndConditionType>.Read(source.Find("until"), ByTime);
        // The source gives a length but the data wants a moment, so the start is added: start 0.5
        // with seconds 2 ends at 2.5.
        if (attack.endConditionType == ByTime)
            attack.playEndTime = attack.playStartTime + source.Get<float>("seconds");
        else if (source.Find("seconds") is { } seconds)
            attack.durationOfTheDecisionHit = attack.playStartTime + seconds.As<float>();
    }

    static void ReadShape(YamlValue source, NeoAttackData attack)
    {
        var shape = Call.Read(source["shape"]);
        // The order of these names matters twice: unnamed arguments are bound in this order, and
        // sizes is filled in it.
        string[] measures = shape.Name.Text switch
        {
            "rectangle" => ["length", "width"],
            "circle" => ["radius"],
            "fan" => ["radius", "angle"],
            _ => throw shape.Name.Fault("A shape is a rectangle, a circle or a fan."),
        };
        var given = shape.Bind(measures);
        // Each measure of the shape must be given. The source "fan: [3, 60]" yields the sizes 3
        // and 60, and "fan: 3" fails for want of its angle.
        float[] sizes =
        [
            .. measures.Select(measure =>
                given.GetValueOrDefault(measure)?.As<float>() ?? throw shape.Missing(measure)
            ),
        ];

        // A circle is stored as a fan of 360 degrees: "circle: 3" has one size, so the pattern for
        // two fails and FullCircle is used. A rectangle leaves shapeType at its default.
        if (shape.Name.Text == "rectangle")
            (attack.squareRange, attack.squareWidth) = (sizes[0], sizes[1]);
        else
            (attack.shapeType, attack.circleRange, attack.circleAngle) = (
                FanShape,
                sizes[0],
                sizes is [_, var angle] ? angle : FullCircle
            );
        attack.shapeStartSize = Vector3.One;
        attack.shapeEndSize = Scale(source.Find("growsTo"));
        // The flag follows from the sizes, so a growsTo that comes to one on all axes does not
        // count as a change.
        attack.shapeSizeChangeFlag = attack.shapeEndSize != attack.shapeStartSize;
    }

    void ReadHit(YamlValue? hit, NeoAttackData attack)
    {
        // The path and its flag are set before the early return, so that they agree even for an
        // attack without a hit block.
        attack.hitEffectRPath = look.Resource(hit?.Find("effect"));
        attack.isHitNoneEffect = attack.hitEffectRPath == "";
        if (hit is null)
            return;

        attack.hitSoundId = look.Sound(hit.Find("sound"));
        attack.hitPlace = Point(hit.Find("offset"));
        attack.hitRotate = hit.Get("rotation", Vector3.Zero);
        attack.hitScale = hit.Get("scale", 1f);
        attack.isFollowParentEffect = hit.Get("followsVictim", false);
    }

    void ReadBullet(YamlValue bullet, NeoAttackData attack)
    {
        attack.bulletEffectRPath = look.Resource(bullet.Find("effect"));
        attack.bulletEffectFlag = attack.bulletEffectRPath != "";
        attack.bulletEffectPlace = Point(bullet.Find("offset"));
        attack.bulletEffectScale = Scale(bullet.Find("scale"));
        attack.effectEndType = Terms<EffectEndType>.Read(
            bullet.Find("until"),
            EffectEndType.EffectEndType0004あたり判定終了時
        );
        // These are read by Effect rather than Cue, so each of them may have effects of its own
        // that follow.
        attack.bulletChildEffectList = [.. bullet.ItemsOf("then").Select(Effect)];
        // A bullet without sound gets an empty sound object rather than null.
        attack.bulletSound = bullet.Find("sound") is { } sound ? Sound(sound) : new();
        attack.playUntilBulletIsDestroyed = bullet.Get("cutsSound", false);

        // One word in the source stands for three flags: Heading sets the angle, Tilt the Y angle,
        // Target both, Flight the orbit angle alone and Fixed none. A new member of Facing needs
        // its place in these tests, or it acts like Fixed.
        var facing = bullet.Get("faces", Facing.Heading);
        attack.isCorrectAngle = facing is Facing.Heading or Facing.Target;
        attack.isCorrectAngleY = facing is Facing.Tilt or Facing.Target;
        attack.isCorrectOrbitAngle = facing is Facing.Flight;
        attack.isCorrectYPosition = bullet.Get("seeksHeight", false);

        attack.curvedTrajectoryDataList = [.. bullet.ItemsOf("curve").Select(CurvePoint)];
        // Derived from the list, so a curve without points leaves the flag off.
        attack.isCurvedTrajectory = attack.curvedTrajectoryDataList.Count > 0;
    }

    static CurvedTrajectoryData CurvePoint(YamlValue point) =>
        new()
        {
            lerpValue = point.Get<float>("along"),
            yValue = point.Get<float>("height"),
            type = Terms<CharacterSkillMoveType>.Read(point.Find("path")),
        };

    /// <summary>How a bullet's effect turns: the combinations of its three angle corrections that differ.</summary>
    enum Facing
    {
        /// <summary>
        /// Sets no correction and must be asked for by name, since a bullet that does not say how
        /// it faces gets Heading.
        /// </summary>
        Fixed,
        Heading,
        Tilt,
        Target,
        Flight,
    }
}
