/*
 * Exercises the loader of character files: AI bytes to rules and back, its caches, and whole
 * objects stored with their type. The tests work on one shared loader, which remembers what a path
 * gave, misses included, and which contents an id first had; Reset forgets both. AI input is built
 * by joining a header and then the rules, each followed directly by its entries.
 */
using Zeth.Game.Content;
using Zeth.Game.Content.AI;
using Zeth.Game.Content.Characters;

namespace Zeth.Game.Tests.Content;

public sealed class ContentLoaderTests : ContentTest
{
    /// <summary>
    /// Each rule's entries follow it at once: 16 + 36 + 28 + 28 + 36 = 144 bytes. Both rules carry
    /// id 7, since they must come out sharing one result object.
    /// </summary>
    internal static readonly byte[] AISample = Image.Join(
        AIHeader(rules: 2),
        Rule(conditions: 2, enable: 1, state: 1005, id: 7),
        Entry(state: 83, parameter: 30, id: 8, parametersId: 2),
        Entry(state: 84, parameter: 6, id: 9, parametersId: 3),
        Rule(conditions: 0, enable: 0, state: 1005, id: 7)
    );

    static CharacterEditorDataLoader Loader => CharacterEditorDataLoader.Instance;

    [Fact]
    public void An_AI_file_reads_into_rules_and_is_written_back_to_the_byte()
    {
        var ai = Loader.LoadAiBytes(AISample);

        Assert.Equal([(true, 2), (false, 0)], ai.aiList.Select(rule => (rule.enable, rule.evalList.Length)));
        Assert.Equal(EvalState.ACTION_0005, ai.aiList[0].result.state);
        Assert.Same(ai.aiList[0].result, ai.aiList[1].result);
        // Entry writes its parameter and then 2, 3 and 4, so param4 is 4 in both.
        Assert.Equal(
            [(EvalState.FUNC_0083, 30f, 4f), (EvalState.FUNC_0084, 6, 4)],
            ai.aiList[0].evalList.Select(entry => (entry.state, entry.param1, entry.param4))
        );

        Loader.SaveAiBytes(ScratchFile, ai);
        Assert.Equal(AISample, File.ReadAllBytes(ScratchFile));
    }

    [Fact]
    public void The_first_file_to_use_an_id_decides_its_entry_until_a_reset()
    {
        // Id 7 and parameters id 2 also occur in the sample, with other contents, while entry id
        // 10 is new.
        var other = Image.Join(
            AIHeader(rules: 1),
            Rule(conditions: 1, enable: 2, state: 1011, id: 7),
            Entry(state: 102, parameter: 99, id: 10, parametersId: 2)
        );
        var first = Loader.LoadAiBytes(AISample).aiList[0];

        var second = Loader.LoadAiBytes(other).aiList[0];
        Assert.Same(first.result, second.result);
        Assert.Same(first.evalList[0].parameters, second.evalList[0].parameters);
        // The state comes from this file's own entry 10, but param1 is the 30 first read for
        // parameters id 2, not 99. An enable byte of 2 counts as true.
        Assert.Equal(
            (true, EvalState.FUNC_0102, 30),
            (second.enable, second.evalList[0].state, second.evalList[0].param1)
        );

        Loader.Reset();
        second = Loader.LoadAiBytes(other).aiList[0];
        Assert.Equal((EvalState.ACTION_0011, 99), (second.result.state, second.evalList[0].param1));
    }

    [Fact]
    public void A_negative_count_reads_as_none_and_a_missing_entry_as_four_zeros()
    {
        // The header promises two rules and only one follows, so the second is read past the end
        // of the data.
        var bytes = Image.Join(AIHeader(rules: 2), Rule(conditions: -1, enable: 1, state: 1005, id: 7));

        Errors.During(() =>
        {
            var rules = Loader.LoadAiBytes(bytes).aiList;
            Assert.Empty(rules[0].evalList);
            Assert.False(rules[1].enable);
            Assert.Equal([0, 0, 0, 0], rules[1].result.parameters);
        });
    }

    [Fact]
    public void Files_and_misses_are_kept_until_a_reset()
    {
        AddResource("knight", CharacterSettingsFileTests.Sample);
        var knight = Loader.Load("knight");
        // This miss is cached, which is why the resource added next stays unseen until the reset.
        Assert.Null(Loader.LoadAi("brave"));
        AddResource("brave", AISample);

        Assert.NotNull(knight);
        Assert.Same(knight, Loader.LoadCharacterSet("knight"));
        Assert.Null(Loader.LoadAi("brave"));

        Loader.Reset();
        Assert.NotSame(knight, Loader.Load("knight"));
        Assert.NotNull(Loader.LoadAi("brave"));
    }

    [Fact]
    public void No_path_and_a_path_cached_as_the_other_kind_give_none()
    {
        AddResource("brave", AISample);
        // Caches the path as AI, so that the character set lookup below meets an object of the
        // wrong type.
        Loader.LoadAi("brave");

        Assert.All(
            [
                Loader.LoadAi(null),
                Loader.LoadAi(""),
                Loader.LoadCharacterSet(null),
                (object?)Loader.LoadCharacterSet("brave"),
            ],
            Assert.Null
        );
    }

    [Fact]
    public void Whole_objects_are_stored_and_read_back_from_a_file_or_into_the_cache()
    {
        foreach (var value in (object[])[Loader.LoadAiBytes(AISample), Fields.Filled<CharacterSkinBin>()])
        {
            Loader.Save(ScratchFile, value);
            var read = Loader.LoadFromEditor(ScratchFile)!;
            Assert.IsType(value.GetType(), read);
            Assert.Empty(Fields.Differing(value, read));
        }

        // The loop leaves the skin in the scratch file. This load caches a miss, which
        // RemoveCacheLoad has to drop before it can find the new resource.
        Assert.Null(Loader.Load("knight"));
        AddResource("knight", File.ReadAllBytes(ScratchFile));
        var replaced = Assert.IsType<CharacterSkinBin>(Loader.RemoveCacheLoad("knight"));
        Assert.Same(replaced, Loader.Load("knight"));
    }

    [Theory]
    [InlineData("not JSON")]
    [InlineData("{}")]
    [InlineData("""{"Type": "System.IO.FileInfo", "Value": {}}""")]
    public void A_stored_object_that_is_damaged_or_of_a_foreign_type_is_reported_with_its_path(string text)
    {
        File.WriteAllText(ScratchFile, text);

        var errors = Errors.During(() => Assert.Null(Loader.LoadFromEditor(ScratchFile)));

        Assert.Equal(ScratchFile, Assert.Single(errors).Message);
    }

    /// <summary>
    /// The first three numbers equal the byte sizes of the header, rule and entry images built
    /// here.
    /// </summary>
    static Image AIHeader(int rules) => new Image(16).Int(0, 16, 36, 28, rules);

    static Image Rule(int conditions, byte enable, int state, int id) =>
        new Image(36).Int(0, conditions).Byte(4, enable).Int(8, state).Int(28, id, 1);

    static Image Entry(int state, float parameter, int id, int parametersId) =>
        new Image(28).Int(0, state).Float(4, parameter, 2, 3, 4).Int(20, id, parametersId);
}
