/*
 * Checks the work done on character settings once they are loaded: lookup by skin, copying between
 * skins, cloning, and conversion to the form used in playback. ConvertCopy turns the file's tree
 * into a template, and Clone makes one use of it under a transaction id. Most tests start from a
 * tree with its fields filled, apply one operation, and compare the trees with Fields.Differing,
 * which names the differing fields as Type.field. The expected list of names is thus the exact
 * contract of the operation.
 */
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Tests.Content;

public sealed class CharacterSettingsTests : ContentTest
{
    /// <summary>
    /// Its lists hold two elements each where the tests count them, so index 1 can be used beside
    /// index 0.
    /// </summary>
    readonly CharacterSettingsBin source = Fields.Filled<CharacterSettingsBin>();

    [Fact]
    public void A_skin_finds_its_first_entry_and_never_another()
    {
        var skins = new CharacterSkinBin
        {
            characterSettingsList = [new(), new() { skinId = 4 }, new() { skinId = 4 }],
        };

        Assert.Same(skins.characterSettingsList[1], skins.GetBySkinId(4));
        Assert.Null(skins.GetBySkinId(5));
    }

    [Fact]
    public void An_indicator_preset_is_the_first_whose_name_begins_with_the_text()
    {
        // The longer name is registered first, so asking for "Fan" tells a match by beginning from
        // an exact one.
        Templates.Register(
            "Effect/Prefab/IndicatorModel",
            () => new SceneObject { new SceneObject("FanWide"), new SceneObject("Fan") }
        );

        Assert.Equal(["FanWide", "Fan"], SIndicatorData.GetList());
        Assert.Null(SIndicatorData.GetChild("Circle"));
        SIndicatorData.GetChild("Fan")!.Instantiate();
        Assert.Equal("FanWide", Assert.Single(Scenes.Roots).Name);
    }

    [Fact]
    public void A_full_skin_copy_takes_all_but_the_skin_and_the_values_of_the_indicators()
    {
        var target = new CharacterSettingsBin { motionList = [new(), new(), new()] };
        var kept = target.motionList[0];

        T_CharacterSetttingBinConverter.CopySkinSettings(source, target, skinId: -1, isFull: true);

        // The copy fills the motion already there instead of replacing it, so references to the
        // target's motions stay valid.
        Assert.Same(kept, target.motionList[0]);
        // The target gets as many indicators as the source, but with default values; their fields
        // are therefore left out of the comparison below.
        Assert.Equal([new(), new()], target.indicatorList);
        Assert.Equal(
            ["CharacterSettingsBin.skinId"],
            Fields.Differing(source, target).Where(name => !name.StartsWith(nameof(SIndicatorData)))
        );
    }

    [Fact]
    public void A_partial_skin_copy_leaves_the_target_its_looks_and_sounds()
    {
        // The copy does not carry over indicator values, so the target starts with the source's
        // own; otherwise they would show up among the differences.
        var target = new CharacterSettingsBin { indicatorList = [.. source.indicatorList] };

        T_CharacterSetttingBinConverter.CopySkinSettings(source, target, source.skinId, isFull: false);

        // These are the fields that the target keeps. Whatever is not named here must have been
        // copied, so a new field that belongs to looks or sounds has to be added to this list.
        string[] expected =
        [
            .. Named<CharacterSettingsBin>("modelPath modelRPath"),
            .. Named<MotionDataBin>("motionPath motionRPath"),
            .. Named<SoundDataBin>("soundId birth"),
            .. Named<ChildEffectDataBin>("effectPath effectRPath effectEndType"),
            .. Named<EffectDataBin>("effectPath effectRPath effectEndType birth place scale rotate"),
            .. Named<EffectDataBin>("boneIdentity boneIsLocal boneName"),
            .. Named<NeoAttackData>("bulletEffectFlag bulletEffectPath bulletEffectRPath bulletEffectPlace"),
            .. Named<NeoAttackData>("bulletEffectScale isHitNoneEffect isFollowParentEffect effectEndType"),
            .. Named<NeoAttackData>("hitEffectPath hitEffectRPath hitEffectDelay hitSoundId hitSoundBirth"),
            .. Named<NeoAttackData>("hitPlace hitScale hitRotate"),
        ];
        // Differing gives its names in ordinal order. The other tests write their names in that
        // order already; this list is grouped by meaning and has to be sorted.
        Assert.Equal(expected.Order(StringComparer.Ordinal), Fields.Differing(source, target));
    }

    [Fact]
    public void A_cloned_attack_shares_its_curve_but_not_its_effects_and_its_bullet_becomes_an_effect()
    {
        var attack = source.motion.attackDataList[0];

        var clone = attack.Clone();
        var bullet = attack.ToEffectData()!;

        Assert.Equal(Named<EffectDataBin>("effectPlayId relationEffectList2"), Fields.Differing(attack, clone));
        // A change to a point of the clone's curve would reach the original too.
        Assert.Same(attack.curvedTrajectoryDataList, clone.curvedTrajectoryDataList);
        Assert.Equal(
            (attack.bulletEffectRPath, attack.bulletEffectPlace, true),
            (bullet.effectRPath, bullet.place, bullet.isCurvedTrajectory)
        );
        Assert.Equal(attack.curvedTrajectoryDataList, bullet.curvedTrajectoryDataList);
        // An attack without a bullet effect has nothing to convert and gives null.
        Assert.Null(new NeoAttackData().ToEffectData());
    }

    [Fact]
    public void A_playback_copy_starts_attacks_a_frame_early_leads_their_curves_in_and_does_not_count_hits()
    {
        var attack = source.motionList[0].attackDataList[0];
        attack.playStartTime = 0.5f;
        // A curve with a single point, to be compared with the filled one of the first attack.
        source.motionList[0].attackDataList[1].curvedTrajectoryDataList = [new() { yValue = 3 }];

        var template = SCharacterSettings.ConvertCopy(source);
        var attacks = template.Clone(1).motionList[0].attackDataList;

        Assert.Equal(
            Named<NeoAttackData>("curvedTrajectoryDataList hitCount playStartTime"),
            Fields.Differing(source, template)
        );
        // One frame at 30 per second is 0.0333, so 0.5 becomes 0.4667. The hit count starts at
        // zero in playback.
        Assert.Equal((0.46666667f, 0), (attacks[0].playStartTime, attacks[0].hitCount));
        // The lead-in is a new first point at the height of the bullet's place; the given points
        // follow unchanged.
        Assert.Equal(
            [new() { yValue = attack.bulletEffectPlace.Y }, .. attack.curvedTrajectoryDataList],
            attacks[0].curvedTrajectoryDataList
        );
        // A curve of one point gets no lead-in.
        Assert.Equal([new() { yValue = 3 }], attacks[1].curvedTrajectoryDataList);
        // The list is called relationEffectList2 in the file's tree and relationEffectList in
        // playback, so the two are compared directly.
        Assert.Empty(
            Fields.Differing(
                source.motionList[0].effectList[0].relationEffectList2,
                template.motionList[0].effectList[0].relationEffectList
            )
        );
    }

    /// <summary>
    /// An attack that ends on hitting its target makes the whole action home and does not remain;
    /// one that ends by enemies hit does the reverse. The second motion has no attacks and must not
    /// disturb the result.
    /// </summary>
    [Theory]
    [InlineData(EndConditionType.EndConditionType0001敵何体にあたったら, false, true)]
    [InlineData(EndConditionType.EndConditionType0003ターゲットにあたったら, true, false)]
    public void The_end_of_an_attack_decides_whether_the_action_homes(EndConditionType end, bool homes, bool remains)
    {
        var entry = new CharacterSettingsBin
        {
            motionList = [new() { attackDataList = [new() { endConditionType = end }] }, new()],
        };

        var use = SCharacterSettings.ConvertCopy(entry).Clone(1);

        Assert.Equal((homes, remains), (use.isHoming, use.motionList[0].attackDataList[0].IsKeepRemaining));
    }

    [Fact]
    public void Playing_one_use_changes_neither_the_template_nor_the_next_use()
    {
        var template = SCharacterSkin.ConvertCopy(new() { characterSettingsList = [source] });
        // Taken before anything is played, as the measure for the clone taken afterwards.
        var untouched = template.Clone(7).characterSettingsList[0];
        var played = template.Clone(8).characterSettingsList[0];

        // The ref lets the writes below reach the array element itself; on a local copy of a
        // struct some of them would be lost and the test would prove less.
        ref var motion = ref played.motionList[1];
        motion.isPlay = motion.soundList[0].play = motion.effectList[0].relationEffectList[1].play = true;
        motion.attackDataList[0].endFlag = motion.attackDataList[0].bulletChildEffectList[0].play = true;
        motion.cpList[0] = default;
        motion.attackDataList[0].curvedTrajectoryDataList[1] = default;
        played.indicatorList[0] = default;

        // Use 9 is cloned after use 8 was played; if the two shared an array, the changes made
        // above would appear here.
        Assert.Equal(
            ["SCharacterSettings.transactionId"],
            Fields.Differing(untouched, template.Clone(9).characterSettingsList[0])
        );
        Assert.Empty(Fields.Differing(SCharacterSettings.ConvertCopy(source), template.characterSettingsList[0]));
        // The lengths are stored beside the arrays and survive the clearing of elements. The curve
        // has three points: the two of the source and the lead-in.
        Assert.Equal(
            (8, 2, 2, 2, 3),
            (
                played.transactionId,
                played.indicatorListLength,
                motion.attackDataListLength,
                motion.effectList[0].relationEffectListLength,
                motion.attackDataList[0].curvedTrajectoryDataListLength
            )
        );
        // Only the motions' own fields are compared; the attacks inside them differ on purpose, as
        // the playback copy test shows.
        Assert.DoesNotContain(
            Fields.Differing(source.motionList, untouched.motionList),
            name => name.StartsWith(nameof(MotionDataBin))
        );
    }

    /// <summary>
    /// Builds the names in the form that Fields.Differing reports, from field names parted by
    /// single spaces.
    /// </summary>
    static IEnumerable<string> Named<T>(string fields) =>
        fields.Split(' ').Select(field => $"{typeof(T).Name}.{field}");
}
