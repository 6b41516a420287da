using System.Text.RegularExpressions;
using Zeth.Game.Battle.World.StageFiles;
using Zeth.Game.Content;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.SkillConditions;
using Zeth.Game.Content.Stages;

namespace Zeth.AssetBuilder.Tests.Content;

/// <summary>The examples of the assets guide build as they stand, over the samples that they include.</summary>
public sealed partial class GuideExampleTests : SampleBuild
{
    static readonly string Guide = File.ReadAllText(Path.Combine(TestBuild.Repository, "docs", "assets.md"));

    [Fact]
    public void The_guide_shows_a_champion_a_condition_an_AI_and_a_stage_that_build()
    {
        var examples = Examples().ToDictionary();
        Assert.Equal(
            ["ai/brave.yaml", "champions/knight.yaml", "conditions/wounded.yaml", "stages/ambush.yaml"],
            examples.Keys.Order(StringComparer.Ordinal)
        );
        foreach (var (file, source) in examples)
            Build.Write(file, source);

        var knight = T_CharacterSetttingBinConverter.Load(Compiled("Character/Settings/knight/attack"));
        var rules = new CharacterEditorDataLoader().LoadAiBytes(Build.Output("AI/brave"));
        var wounded = T_SkillConditionDataConverter.Load(Build.Output("Skill/Condition/wounded"));
        byte[] stage = Build.Output("Stage/Data/Client/1001");

        Assert.Equal([0, 7], knight.characterSettingsList.Select(entry => entry.skinId));
        Assert.Equal(4, rules.aiList.Length);
        Assert.Equal((2, 1), (wounded.conditionList.Count, wounded.unitMarkIdManagerConditionList.Count));
        Assert.Equal(StagePaths.Top, T_Client_StageDataObjectConverter.Load(stage, "1001").Children[0].Name);
    }

    /// <summary>
    /// Each YAML block of the section on champions, AIs and stages, under the last source file that the text before
    /// it names. Maps need a look and its figures, which the samples do not have.
    /// </summary>
    static IEnumerable<(string File, string Source)> Examples()
    {
        int start = Guide.IndexOf("## Champions, AIs and stages", StringComparison.Ordinal);
        string section = Guide[start..Guide.IndexOf("\n## ", start + 1, StringComparison.Ordinal)];
        int previous = 0;
        foreach (Match block in YamlBlock().Matches(section))
        {
            string file = SourceName().Matches(section[previous..block.Index])[^1].Groups[1].Value;
            previous = block.Index + block.Length;
            if (!file.StartsWith("maps/", StringComparison.Ordinal))
                yield return (file, block.Groups[1].Value);
        }
    }

    [GeneratedRegex(@"```yaml\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex YamlBlock();

    [GeneratedRegex(@"`(\w+/\w+\.yaml)`")]
    private static partial Regex SourceName();
}
