/*
 * Checks that the table rules catch faults in the game's data at build time. Each case copies the
 * real tables into a temporary build, changes one file by a regular expression and looks for an
 * error with a given place and reason. Another test leaves the tables whole and looks for the
 * pictures that image rules ask for. As the cases edit real data, a change to those tables can
 * make a pattern miss, and its test then fails although the rule still works.
 */
using System.Text.RegularExpressions;
using Zeth.AssetBuilder.Tables;

namespace Zeth.AssetBuilder.Tests.Tables;

/// <summary>Spoils one thing in a copy of the game's own tables.</summary>
public sealed class TableCheckTests : IDisposable
{
    /// <summary>
    /// The tests only read from here; all that they spoil is written to the temporary build.
    /// </summary>
    static readonly string Assets = Path.Combine(TestBuild.Repository, "assets");

    /// <summary>
    /// The copy holds the whole set of tables, so the build can also insist on each source that the
    /// step requires.
    /// </summary>
    readonly TestBuild build = new(new TableStep()) { IsComplete = true };

    public void Dispose() => build.Dispose();

    /// <summary>
    /// Each case gives the file to spoil, the pattern, its replacement, the start of the blamed
    /// path and a part of the reason. The blamed file is often another one: without the owl row in
    /// all_character_data.csv, the error stands at characters/others.csv, which still has that
    /// character. Lookbehinds keep the cells that find the row out of the match, so
    /// "(?&lt;=DurationTime,)40" changes only the value, to 40.5. A blamed path may be cut short,
    /// as with "gacha_odds/gacha_top", to fit any file that starts so.
    /// </summary>
    [Theory]
    [InlineData("_names.yaml", "redCore: 684", "redCore: 685", "characters.csv", "character_id 684")]
    [InlineData("all_character_data.csv", "^owl,.*", "", "characters/others.csv", "no row in all_character_data")]
    [InlineData("all_character_data.csv", "magnification=1", "magnification=", "all_character_data.csv", "above 0")]
    [InlineData("all_character_data.csv", "ai_sub_categories=Tower,", "", "all_character_data.csv", "for a pawn")]
    [InlineData("force_stone.csv", "^boar,", "rowan,", "force_stone.csv", "level 2")]
    [InlineData("asset_data/motions.csv", "^wolf,3,.*", "", "characters/others.csv", "motion_type 300")]
    [InlineData(
        "asset_data/attacks.csv",
        @"(?<=^fenn,\w+,[^,]+,)[^,]+",
        "7",
        "characters/champions.csv",
        "largest target"
    )]
    [InlineData("asset_data/skills.csv", @"(?<=,meteor,[^,]+,)[^,]+", "2", "asset_data/skills.csv", "search_range")]
    [InlineData("_names.yaml", "lunge: 100108", "lunge: 100109", "default_skill_sets.csv", "same two digits")]
    [InlineData("reinforcement_type.csv", "^3,tank", "6,tank", "reinforcement_type.csv", "steps 1 to 5")]
    [InlineData("character_skill_parameter/roster.csv", "^bomb,.*", "", "asset_data/skills.csv", "in neither")]
    [InlineData(
        "equipment_skill_parameter.csv",
        "^stormStrike,",
        "bomb,",
        "equipment_skill_parameter.csv",
        "more than once"
    )]
    [InlineData(
        "skill_parameter/support.csv",
        "to_chara_percent=100,",
        "",
        "skill_parameter/support.csv",
        "hit nothing"
    )]
    [InlineData(
        "skill_effective_special_state.csv",
        @"(?s)\A.*",
        "skill_id,valid_invalid\nbomb,2",
        "skill_effective",
        "0 or 1"
    )]
    [InlineData(
        "asset_data/skills.csv",
        "^liora,11,skill2,",
        "liora,11,skill1,",
        "asset_data/skills.csv",
        "motion_type 708"
    )]
    [InlineData("effect_data.csv", "^2,", "0,", "effect_data.csv", "1 or more")]
    [InlineData("effect_data.csv", "^2,", "3,", "effect_data.csv", "id 2")]
    [InlineData("map_prefab_data.csv", ",valley,", ",vale,", "map_prefab_data.csv", "\"navimesh/vale\"")]
    [InlineData("towers.csv", "blue-tower,", "blue-towr,", "towers.csv", "no resource \"Figures/buildings/blue-towr\"")]
    [InlineData("config.csv", "BaseCampAddSpecialStateId", "BaseCampSpecialStateId", "config.csv", "no tunable")]
    [InlineData("config.csv", "(?<=DurationTime,)40", "40.5", "config.csv", "takes a whole number, not \"40.5\"")]
    [InlineData("config.csv", "(?<=atkSpdHigherLimit,)2.5", "fast", "config.csv", "takes a number, not \"fast\"")]
    [InlineData("client_message_text/common.csv", "^COMMON_CANCEL,.*", "", "client_message_text", "\"COMMON_CANCEL\"")]
    [InlineData("equipments.csv", "(?<=^practiceBlade,Practice Blade,1,)", "6", "equipments.csv", "recommend_role")]
    [InlineData(
        "character_skin.csv",
        "^100101,1001,1,",
        "100101,1001,2,",
        "character_skin.csv",
        "\"CharacterImage/CH_MD_001/02/Image/talk\""
    )]
    [InlineData(
        "character_images.csv",
        ",lunge,",
        ",lunge.png,",
        "character_images.csv",
        "\"Textures/UI/SkillIcon/lunge\""
    )]
    [InlineData(
        "equipments.csv",
        "(?<=^practiceBlade,Practice Blade,)1",
        "7",
        "equipments.csv",
        "\"Textures/UI/EquipmentImage/equip_frame_7\""
    )]
    [InlineData("runes.csv", ",might,might,", ",might,mighty,", "runes.csv", "\"Textures/UI/RuneImage/mighty\"")]
    [InlineData(
        "chapter_master.csv",
        "(?<=^1001,1,Honeywheat Downs,)Nomal",
        "Event",
        "chapter_master.csv",
        "before every"
    )]
    [InlineData("chapter_master.csv", "^1003,3,", "1004,3,", "chapter_master.csv", "1003 is next")]
    [InlineData("quests/1-story.csv", "^10014,1001,", "10094,1001,", "quests/1-story.csv", "times 10")]
    [InlineData("week_quest_shop.csv", "^2000,1,", "2000,2,", "week_quest_shop.csv", "payment_type is 1")]
    [InlineData("character_skin.csv", "^100100,1001,0,", "100100,1001,2,", "character_skin.csv", "no skin 0")]
    [InlineData(
        "gacha_odds/gacha_price.csv",
        "^3,103,20,2,1,0,",
        "3,103,20,2,1,1,",
        "gacha_odds/gacha_master.csv",
        "step 0"
    )]
    [InlineData("gacha_odds/ticket_summon.csv", @"(?<=,)\d+(?=,\d+$)", "0", "gacha_odds/gacha_price.csv", "weigh 0")]
    [InlineData(
        "gacha_odds/gacha_price.csv",
        ",0,daily_summon,",
        ",0,,",
        "gacha_odds/gacha_price.csv",
        "names its odds"
    )]
    [InlineData(
        "equipment_parameter.csv",
        @"(?<=@equipment_id=bloodfang,parameter_type=\w+,percent=0\n(?:\d,[\d.]+\n){5})5,",
        "6,",
        "gacha_odds/gacha_top",
        "liberation 5"
    )]
    [InlineData(
        "gacha_odds/gacha_top_character.csv",
        "^[45],.*",
        "",
        "gacha_odds/gacha_master.csv",
        "features nothing"
    )]
    [InlineData(
        "gacha_odds/gacha_top_character.csv",
        "^3,3,1,stormQuiver",
        "3,3,1,galeBow",
        "gacha_odds/gacha_top",
        "champion"
    )]
    [InlineData("tutorial_step.csv", "(?<=^3,rune,2,)TALK", "TALK WAVE", "tutorial_step.csv", "names an action")]
    [InlineData("tutorial_step.csv", "(?<=^8,rune,7,BACKSCREEN_ON) END", "", "tutorial_step.csv", "stalls")]
    [InlineData("tutorial_step.csv", "(?<=^22,5on5A,2,TALK,31,+)3$", "9", "tutorial_step.csv", "lacks")]
    [InlineData(
        "tutorial_step.csv",
        "(?<=^21,5on5A,1,)TUTORIAL_DIALOG",
        "BUTTON",
        "tutorial_step.csv",
        "home tutorial"
    )]
    public void A_fault_that_a_battle_would_hide_fails_the_build(
        string file,
        string pattern,
        string replacement,
        string blamed,
        string reason
    )
    {
        // This must come first, as it writes each table and would put back the sound version of
        // the spoiled one.
        WriteTheGamesTables();
        string source = File.ReadAllText(Path.Combine(Assets, "tables", file));
        // Multiline lets ^ and $ match at each line, so "^owl,.*" empties one row and leaves a
        // blank line, which the reader skips. Every match is replaced: "^[45],.*" clears all rows
        // that start with 4 or 5. A pattern that matches nothing raises no error here; the file
        // stays sound and the test fails below because the expected error is missing.
        build.Write($"tables/{file}", Regex.Replace(source, pattern, replacement, RegexOptions.Multiline));

        // The errors also hold every resource that the tables name, since no other step runs.
        Assert.Contains(build.Run(), error => error.StartsWith($"tables/{blamed}") && error.Contains(reason));
    }

    /// <summary>
    /// The build holds tables but no pictures, so each picture that a rule asks for is reported as
    /// missing. An error that names a picture therefore proves that the rule reached it.
    /// </summary>
    [Fact]
    public void Each_picture_that_an_image_rule_chooses_by_a_word_or_a_palette_offers_must_exist()
    {
        WriteTheGamesTables();

        // Keeps the errors placed under the interface's own textures, and drops those that the
        // tables raise for the resources they name.
        string[] errors = [.. build.Run().Where(error => error.StartsWith("ui/Textures/UI", StringComparison.Ordinal))];

        // These five are samples from four picture folders, and other errors may stand beside
        // them. The quotation marks in the text make the whole name match, not just its beginning.
        Assert.Contains(errors, error => error.Contains("\"Textures/UI/CharacterImage/character_icon_square_gray\""));
        Assert.Contains(errors, error => error.Contains("\"Textures/UI/CharacterImage/equip_icon_ct\""));
        Assert.Contains(errors, error => error.Contains("\"Textures/UI/ItemImage/IT_IC_999\""));
        Assert.Contains(errors, error => error.Contains("\"Textures/UI/Hud/power_hunter\""));
        Assert.Contains(errors, error => error.Contains("\"Textures/UI/Stamp/ingame_stamp_text_003\""));
    }

    /// <summary>Copies every table of the game's own into the build, as they stand in the repository.</summary>
    void WriteTheGamesTables()
    {
        // The path is taken relative to the assets folder, not to "tables", so it keeps the prefix
        // that the build needs: "tables/asset_data/skills.csv". The pattern "*" also brings
        // _names.yaml along, whose names the tables use in place of numbers.
        foreach (
            string path in Directory.EnumerateFiles(Path.Combine(Assets, "tables"), "*", SearchOption.AllDirectories)
        )
            build.Write(Path.GetRelativePath(Assets, path), File.ReadAllText(path));
    }
}
