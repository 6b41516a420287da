/*
 * Compiles a YAML note into a data asset, using optional keys to exercise references, claims,
 * included text and delivery settings. Names of the jobs run gather in a bag that accepts parallel
 * additions, and a test empties it between builds to see what was compiled again.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Zeth.AssetBuilder.Tests;

/// <summary>A small step that uses all that a job offers, and tells which jobs it ran.</summary>
sealed class NoteStep() : AssetStep("notes", ".yaml")
{
    readonly ConcurrentBag<string> compiled = [];

    /// <summary>The jobs run since the last call.</summary>
    public string[] TakeCompiled()
    {
        // The bag keeps no order, so names are sorted for comparison. Call this only when no build
        // is running, or a name added before the clearing is lost.
        string[] names = [.. compiled.Order()];
        compiled.Clear();
        return names;
    }

    public override void Compile(Job job)
    {
        compiled.Add(job.Name);
        var note = job.ReadYaml();
        if (note.Find("see") is { } see)
            job.Refer(see.Place, Reference.Resource(see.Text));
        if (note.Find("title") is { } title)
            job.Refer(title.Place, Reference.Message(title.Text));
        if (note.Find("number") is { } number)
            job.Claim(number.Place, $"Number {number.Text}");
        string text = note.Find("include") is { } file ? job.ReadText(file.Text, file.Place) : note.Get("text", "");
        var asset = new Asset(note.Get("path", job.Name), AssetKinds.Data, note.Get("delivery", Delivery.Download))
        {
            Uses = note.Get<string[]>("uses", []),
            PlainFileName = note.Find("plain")?.Text,
        };
        job.Emit(asset, Encoding.UTF8.GetBytes(text));
    }
}
