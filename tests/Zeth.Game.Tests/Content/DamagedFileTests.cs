/*
 * Feeds damaged copies of sample files to their readers and checks that the readers cope. Readers
 * are looked up by format name; Damaged overwrites words and cuts off the end, and the result must
 * be read without a thrown or reported exception and within a limit on allocation.
 */
using System.Runtime.InteropServices;
using CsCheck;
using Zeth.Game.Battle.World.StageFiles;
using Zeth.Game.Content;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.SkillConditions;

namespace Zeth.Game.Tests.Content;

public sealed class DamagedFileTests : ContentTest
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes for one read, so a huge count in a small file must not be
    /// allocated for on trust.
    /// </summary>
    const long MostBytesAllocated = 4 << 20;

    /// <summary>
    /// The stage readers build scene objects, so each tree is destroyed at once instead of piling
    /// up over a thousand reads.
    /// </summary>
    static readonly Dictionary<string, (byte[] Sample, Action<byte[]> Read)> readers = new()
    {
        ["settings"] = (CharacterSettingsFileTests.Sample, bytes => T_CharacterSetttingBinConverter.Load(bytes)),
        ["AI"] = (ContentLoaderTests.AISample, bytes => new CharacterEditorDataLoader().LoadAiBytes(bytes)),
        ["conditions"] = (SkillConditionFileTests.Sample, bytes => T_SkillConditionDataConverter.Load(bytes)),
        ["authoritative stage"] = (
            StageSamples.Authoritative,
            bytes => T_StageDataObjectConverter.Load(bytes, "1").DestroyNow()
        ),
        ["client stage"] = (
            StageSamples.Client,
            bytes => T_Client_StageDataObjectConverter.Load(bytes, "1").DestroyNow()
        ),
    };

    public static TheoryData<string> Formats => [.. readers.Keys];

    [Theory]
    [MemberData(nameof(Formats))]
    public void A_truncated_or_mutated_file_is_read_with_bounded_work_and_no_exception(string format)
    {
        LoadEmptyTables();
        var (sample, read) = readers[format];

        Damaged(sample)
            .Sample(
                bytes =>
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var errors = Errors.During(() => read(bytes));

                    Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostBytesAllocated);
                    // Damage may be reported as a message, but no report may carry an exception;
                    // one that escapes the reader fails the sample too.
                    Assert.All(errors, error => Assert.Null(error.Exception));
                },
                iter: 1000,
                threads: 1
            );
    }

    /// <summary>
    /// Counts and presence bytes are few in a file, so half of the mutations aim at words that are not zero.
    /// </summary>
    static Gen<byte[]> Damaged(byte[] sample)
    {
        var words = MemoryMarshal.Cast<byte, int>(sample.AsSpan()).ToArray();
        var place = Gen.OneOf(
            Gen.Int[0, words.Length - 1],
            Gen.OneOf(words.Index().Where(word => word.Item != 0).Select(word => word.Index).ToArray())
        );
        // Values from -1 to 40 pass for plausible counts, the extremes provoke overflow, and
        // 0x01010101 sets four neighbouring bytes to 1.
        var value = Gen.OneOf(Gen.Int, Gen.Int[-1, 40], Gen.OneOf(int.MaxValue, int.MinValue, 0x01010101));
        var length = Gen.OneOf(Gen.Const(sample.Length), Gen.Int[0, sample.Length]);

        return Gen.Select(
            Gen.Select(place, value).Array[0, 8],
            length,
            (mutations, kept) =>
            {
                // Mutates a copy, since words serves all samples; if an index comes up twice, the
                // later value wins.
                int[] mutated = [.. words];
                foreach (var (index, word) in mutations)
                    mutated[index] = word;
                return MemoryMarshal.AsBytes(mutated.AsSpan())[..kept].ToArray();
            }
        );
    }
}
