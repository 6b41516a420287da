/*
 * Builds the sample champions, AIs and conditions and checks the results in two ways. The tests of
 * valid content load the compiled bytes with the game's own converters and compare fields with
 * what the samples give. The tests of faults overwrite one source or table after the base
 * constructor has written the samples, run the build, and expect a single error with its file,
 * line and reason. Each test starts from a fresh set of samples, so an edit in one does not reach
 * another.
 */
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Content;
using Zeth.Game.Content.AI;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.SkillConditions;

namespace Zeth.AssetBuilder.Tests.Content;

public sealed class ContentStepTests : SampleBuild
{
    /// <summary>
    /// Skin 0 is the champion's own look, and skin 7 comes from the character_skin row "101,7" of
    /// the sample tables. The two entries must differ in model, effect and hit sound, which shows
    /// that the swaps reach the effect and attack lists inside the motions and not only the top of
    /// the entry.
    /// </summary>
    [Fact]
    public void An_action_gets_an_entry_for_each_skin_with_the_swaps_of_that_skin()
    {
        var skins = T_CharacterSetttingBinConverter.Load(Compiled("Character/Settings/knight/attack"));

        Assert.Equal((3, 101), (skins.binaryVersion, skins.characterId));
        Assert.Equal(
            [(0, "Character/Knight", "Effect/Slash", 31), (7, "Character/RoyalKnight", "Effect/GoldSlash", 32)],
            skins.characterSettingsList.Select(entry =>
                (
                    entry.skinId,
                    entry.modelRPath,
                    entry.motionList[0].effectList[0].effectRPath,
                    entry.motionList[0].attackDataList[0].hitSoundId
                )
            )
        );

        var entry = skins.characterSettingsList[0];
        Assert.True(
            entry
                is { revokeCancelFlag: true, revokeCancelEndTime: 0.25f, skillMoveFlag: false, turnAroundCheck: false }
        );
        // The list pattern also fixes the length: a second effect on this motion, or a second
        // related effect under it, would fail the test.
        Assert.True(
            entry.motionList[0].effectList
                is [
                    {
                        boneIdentity: 1,
                        boneIsLocal: true,
                        boneName: "Hand",
                        scale.Y: 1,
                        relationEffectList2: [{ effectRPath: "Effect/Spark" }]
                    },
                ]
        );
        Assert.True(
            entry.motionList[0].attackDataList
                is [
                    {
                        playStartTime: 0.25f,
                        playEndTime: 0.75f,
                        shapeType: 1,
                        circleRange: 2,
                        circleAngle: 90,
                        shapeStartSize.X: 1,
                        damageFlag: true,
                        moveFlag: false,
                        isHitNoneEffect: false,
                    },
                ]
        );
    }

    /// <summary>
    /// Moves and bullets are checked together because one action has both: its first motion moves
    /// the character for 0.5 seconds, and its second stays in place and sends out an attack with a
    /// bullet speed of 12.
    /// </summary>
    [Fact]
    public void The_flags_of_moves_and_bullets_follow_from_what_the_source_gives()
    {
        var entry = T_CharacterSetttingBinConverter.Load(Compiled("Character/Settings/knight/charge")).GetBySkinId(0)!;

        Assert.True(
            entry
                is {
                    motion.motionLength: 0.75f,
                    turnAroundCheck: true,
                    colliderVanishFlag: true,
                    indicatorList: [{ firstScale.Z: 6, isMove: 1 }]
                }
        );
        Assert.True(
            entry.motionList
                is [
                    { moveCharacter: true, moveTime: 0.5f, place.X: 1, cpList: [{ Y: 0, Z: 6 }] },
                    { moveCharacter: false },
                ]
        );
        Assert.True(
            entry.motionList[1].attackDataList
                is [
                    {
                        shapeType: 0,
                        squareWidth: 0.5f,
                        moveFlag: true,
                        bulletSpeed: 12,
                        bulletEffectFlag: true,
                        isCorrectOrbitAngle: true,
                        isCorrectAngle: false,
                        isCurvedTrajectory: true,
                        isHitNoneEffect: true,
                    },
                ]
        );
        Assert.True(SCharacterSettings.ConvertCopy(entry).isHoming);
    }

    [Fact]
    public void AI_entries_are_shared_across_files_exactly_when_their_content_is_equal()
    {
        // One loader reads both files, because sharing is checked by reference below: equal
        // entries must come back as the same object even when they stand in different files.
        var loader = new CharacterEditorDataLoader();
        // Compiled runs the build and requires it to be without errors, so the next line can take
        // the second file from the same output without building again.
        var brave = loader.LoadAiBytes(Compiled("AI/brave")).aiList;
        var timid = loader.LoadAiBytes(Build.Output("AI/timid")).aiList[0].evalList;

        Assert.Equal(
            [
                (EvalState.FUNC_0129, 2, true),
                (EvalState.ACTION_0076, 0, true),
                (EvalState.FUNC_0140, 30, false),
                (EvalState.ACTION_0011, 0, true),
            ],
            brave.Select(rule => (rule.result.state, (int)rule.result.param2, rule.enable))
        );
        Assert.Equal(4, brave[2].evalList[0].param1);
        Assert.Equal(
            [(EvalState.FUNC_0102, 30f), (EvalState.FUNC_0083, 60), (EvalState.FUNC_0084, 8)],
            timid.Select(entry => (entry.state, entry.param1))
        );
        // Assert.Same compares references, so two separate entries with equal fields would fail.
        // The first pair must be one whole entry; for the second pair only the parameters are
        // required to be one object.
        Assert.Same(brave[0].evalList[1], timid[2]);
        Assert.Same(brave[0].evalList[0].parameters, timid[0].parameters);
    }

    [Fact]
    public void A_skill_condition_holds_its_value_as_the_kind_of_its_slot()
    {
        var set = T_SkillConditionDataConverter.Load(Compiled("Skill/Condition/wounded"));

        Assert.Equal((12, "While wounded"), (set.ID, set.description));
        // The number sits in the slot of its kind and the other slot stays 0: 500 is held as a
        // float, 11 and 9003 as integers. Concat puts the unit mark conditions after the ordinary
        // ones, which fixes the expected order.
        Assert.Equal(
            [(0, 2, 0, 500f), (5, 0, 11, 0), (0, 0, 9003, 0)],
            set.conditionList.Concat(set.unitMarkIdManagerConditionList)
                .Select(c => (c.parameterType, (int)c.operatorType, c.intValue, c.floatValue))
        );
    }

    /// <summary>
    /// Each case renames the bone in one skin's figure only. The error must still point at the
    /// champion's effect, which names the bone, and not at the figure that lacks it.
    /// </summary>
    [Theory]
    [InlineData("figures/knight.yaml", "Character/Knight")]
    [InlineData("figures/royal_knight.yaml", "Character/RoyalKnight")]
    public void An_effect_on_a_bone_that_a_skin_lacks_fails_at_the_effect(string figure, string model)
    {
        string champion = Sample("champions/knight.yaml");
        int line = champion.AsSpan(0, champion.IndexOf("bone: Hand", StringComparison.Ordinal)).Count('\n') + 1;
        Build.Write(figure, Sample(figure).Replace("Hand:", "Thumb:"));

        string error = Assert.Single(Build.Run());

        Assert.StartsWith($"champions/knight.yaml({line}): ", error);
        Assert.Contains($"There is no bone Hand in {model}.", error);
    }

    /// <summary>
    /// Only skin 0 gets the bone Crest, so a row passes only if it meets that skin alone. A
    /// target_link row for character 101 meets skin 7 too, as do special_state_effect rows with
    /// only_skin_id -1 or 7, and these fail. The last two rows break the pairing of bone_name and
    /// base_type in both directions.
    /// </summary>
    [Theory]
    [InlineData("target_link", "101,Bone,Crest", "There is no bone Crest in Character/RoyalKnight.")]
    [InlineData("special_state_effect", "-1,Bone,Crest", "There is no bone Crest in Character/RoyalKnight.")]
    [InlineData("special_state_effect", "7,Bone,Crest", "There is no bone Crest in Character/RoyalKnight.")]
    [InlineData("special_state_effect", "0,Bone,Crest", null)]
    [InlineData("target_link", "101,Bone,", "A bone_name goes with base_type Bone, and only with it.")]
    [InlineData("special_state_effect", "0,HitHeight,Crest", "A bone_name goes with base_type Bone, and only with it.")]
    public void A_table_may_hang_an_effect_only_on_a_bone_that_every_skin_it_meets_has(
        string table,
        string row,
        string? reason
    )
    {
        // Adds the bone to the figure of Character/Knight and leaves the royal knight's as it is.
        Build.Write(
            "figures/knight.yaml",
            Sample("figures/knight.yaml").Replace("{ Hand:", "{ Crest: { at: [0, 1.6, 0] }, Hand:")
        );
        // Gives the special state 5, which the special_state_effect rows name as their owner, a
        // row of its own.
        Build.Write("tables/special_state.csv", "special_state_id\n5");
        string wearer = table == "target_link" ? "character_id" : "special_state_id,only_skin_id";
        string owner = table == "target_link" ? "" : "5,";
        Build.Write($"tables/{table}.csv", $"{wearer},base_type,bone_name,path\n{owner}{row},Effect/Spark");

        string[] errors = Build.Run();

        if (reason is null)
            Assert.Empty(errors);
        else
            Assert.Equal($"tables/{table}.csv(2): {reason}", Assert.Single(errors));
    }

    /// <summary>
    /// Each case swaps one piece of a sample for a faulty one and names part of the expected
    /// reason. The long bone name has 22 characters of three UTF-8 bytes each, 66 in all, more than
    /// the 63 in the message. The list of seven pawn sets is one more than there is room for, and
    /// 128 is the first value that is not below 128.
    /// </summary>
    [Theory]
    [InlineData("champions/knight.yaml", "canTurn", "canTurns", "Unknown key \"canTurns\"")]
    [InlineData("champions/knight.yaml", "length: 0.75", "length: long", "\"long\" is not a number")]
    [InlineData("champions/knight.yaml", "Motion/Idle", "Motion/Nap", "no resource \"Motion/Nap\"")]
    [InlineData("champions/knight.yaml", "sound: 31,", "sound: 39,", "No row of sounds")]
    [InlineData(
        "champions/knight.yaml",
        "bone: Hand",
        "bone: 手のひらの真ん中より少しだけ指先に近いところ",
        "holds 63 bytes"
    )]
    [InlineData("champions/knight.yaml", "until: targetHit", "until: struck", "there are enemiesHit, time")]
    [InlineData("champions/knight.yaml", "fan: [2, 90]", "fan: 2", "fan needs \"angle\"")]
    [InlineData("champions/knight.yaml", "{ Effect/Slash:", "{ Effect/Slosh:", "No action uses")]
    [InlineData("ai/brave.yaml", "wanderBriefly", "atHome", "a rule must do something")]
    [InlineData("ai/brave.yaml", "homeOrAttack: 30", "homeOrAttack: [1, 2]", "takes only split")]
    [InlineData("ai/brave.yaml", "include: _survival", "include: brave", "includes itself")]
    [InlineData("ai/_survival.yaml", "hpBelow", "hpUnder", "\"hpUnder\" is no EvalState")]
    [InlineData("conditions/wounded.yaml", "below: 500", "hasAllBits: 500", "has no bits")]
    [InlineData("stages/ambush.yaml", "removeFigurines: gate", "removeFigurines: door", "No marker carries")]
    [InlineData("stages/ambush.yaml", "arm: victory", "arm: triumph", "no trigger \"triumph\"")]
    [InlineData("stages/ambush.yaml", "{ at: [3, 12], seconds", "{ seconds", "\"at\" is missing")]
    [InlineData("stages/ambush.yaml", "[1, 1, 2]", "[1, 1, 2, 1, 1, 2, 1]", "room for 6")]
    [InlineData("stages/ambush.yaml", "lights: [", "towers: { RedMid: {} }\nlights: [", "\"RedMid\" is there twice")]
    [InlineData("stages/_field.yaml", "to: [3, 4]", "to: [3, 128]", "below 128")]
    public void A_fault_is_reported_with_its_file_line_and_reason(
        string file,
        string right,
        string wrong,
        string reason
    )
    {
        string source = Sample(file);
        // The line is that of the first match in the untouched source. A replacement that adds a
        // line, such as the second RedMid, puts its fault on the first of its lines, so the number
        // still holds.
        int line = source.AsSpan(0, source.IndexOf(right, StringComparison.Ordinal)).Count('\n') + 1;
        Build.Write(file, source.Replace(right, wrong));

        // Exactly one error is required, so a fault must not set off further messages elsewhere.
        string error = Assert.Single(Build.Run());

        Assert.StartsWith($"{file}({line}): ", error);
        Assert.Contains(reason, error);
    }
}
