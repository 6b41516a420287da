/*
 * Runs a build from the source tree to the output folder and returns the faults. Run plans the
 * jobs of each step, brings their results in parallel from the cache or by running them,
 * cross-checks them and delivers. The last two stages each need an empty error bag, so a faulty
 * build leaves the output as it was. Bring reports from several threads, hence the concurrent bag.
 * Errors and kept results are never cleared, so an instance is for one run.
 */
using System.Collections.Concurrent;
using Zeth.AssetBuilder.Bundles;

namespace Zeth.AssetBuilder.Pipeline;

/// <summary>One build: runs the jobs whose inputs changed, checks the whole, and only then updates the output.</summary>
sealed class AssetBuild(BuildFolders folders, IReadOnlyList<AssetStep> steps)
{
    readonly SourceTree tree = new(folders.Assets);
    readonly BuildCache cache = new(folders.Cache);
    readonly ConcurrentBag<Diagnostic> errors = [];

    sealed record PlannedJob(AssetStep Step, string Name, string[] Sources, string Recipe);

    /// <summary>Off for a build of only some of the game's assets.</summary>
    public bool NeedsEverySource { get; init; } = true;

    /// <summary>The faults found, in the order of files and lines; none when the build succeeded.</summary>
    public IReadOnlyList<Diagnostic> Run()
    {
        var jobs = steps.SelectMany(Plan).ToList();
        var results = new JobResult[jobs.Count];
        // Each job writes only its own slot, so the results need no lock and keep the planned
        // order whichever job ends first.
        Parallel.For(0, jobs.Count, i => results[i] = Bring(jobs[i]));
        Report(Strays());

        // After a failed job, every reference to what it should have made would be reported too.
        if (errors.IsEmpty)
        {
            var check = new CrossCheck(results, cache);
            Report(NeedsEverySource ? [.. check.Run(), .. check.RunOnWholeGame()] : check.Run());
        }
        // Asked again because the cross-check may have added errors.
        if (errors.IsEmpty)
            Deliver([.. results.SelectMany(result => result.Assets)]);
        // Saved after a faulty build too, so that the next one needn't repeat the jobs that
        // succeeded.
        cache.Save();
        return
        [
            .. errors
                .Distinct()
                .OrderBy(error => error.Place.File, StringComparer.Ordinal)
                .ThenBy(error => error.Place.Line),
        ];
    }

    List<PlannedJob> Plan(AssetStep step)
    {
        string code = Stamps.OfCode(step.Code, folders.Code);
        // The slice cuts off folder and extension: "movies/intro.yaml" becomes "intro". Files for
        // which JobOf gives the same name become the sources of one job.
        var sources = tree
            .Files.Where(file => Owns(step, file) && !SourceTree.IsShared(file))
            .ToLookup(file => step.JobOf(file[(step.Folder.Length + 1)..^step.Extension.Length]));
        Report(
            from name in step.RequiredJobs
            where NeedsEverySource && !sources.Contains(name)
            select new Diagnostic(new($"{step.Folder}/{name}{step.Extension}"), "The game needs this file.")
        );
        // The recipe covers the step's code and the names of the sources, so adding or removing a
        // file changes it. Changed contents are noticed in Bring.
        return [.. sources.Select(job => new PlannedJob(step, job.Key, [.. job], Stamps.Of([code, .. job])))];
    }

    /// <summary>
    /// The slash keeps a step for "ui" from taking files of a folder such as "uikit".
    /// </summary>
    static bool Owns(AssetStep step, string file) =>
        file.StartsWith(step.Folder + "/", StringComparison.Ordinal)
        && file.EndsWith(step.Extension, StringComparison.Ordinal);

    IEnumerable<Diagnostic> Strays() =>
        from file in tree.Files
        where !SourceTree.IsShared(file) && Path.GetExtension(file) != ".md" && !steps.Any(step => Owns(step, file))
        select new Diagnostic(new(file), "No step compiles this file: is its folder or its extension wrong?");

    JobResult Bring(PlannedJob planned)
    {
        // The step's type is part of the key because two steps can share a folder and a job name,
        // as MovieStep and ThumbnailStep do.
        string key = $"{planned.Step.GetType().Name} {planned.Step.Folder}/{planned.Name}";
        var result = cache.Find(key, planned.Recipe);
        // A cached result holds only while each input that it recorded still has the same stamp.
        if (result is null || result.Inputs.Any(input => tree.StampOf(input.Key) != input.Value))
        {
            var job = new Job(planned.Name, planned.Sources, tree, cache.Store);
            job.Run(planned.Step);
            Report(job.Errors);
            result = job.Result;
            // A failed result must not match the planned recipe next time, or its errors would
            // vanish without the job running again.
            result.Recipe = job.Errors.Count == 0 ? planned.Recipe : "failed";
        }
        // Reused results must be kept as well: Save writes only what was kept in this build and
        // deletes the bytes of the rest.
        cache.Keep(key, result);
        return result;
    }

    /// <summary>
    /// Maps each output path to the hash of its bytes, so one asset can appear in several folders
    /// without a copy in memory. All assets go to loose/, and the delivery flags add the others.
    /// </summary>
    void Deliver(List<BuiltAsset> assets)
    {
        Dictionary<string, string> files = [];
        foreach (var (asset, hash, _) in assets)
        {
            files[$"loose/{asset.Path}{asset.Extension}"] = hash;
            if (asset.Delivery.HasFlag(Delivery.BuiltIn))
                files[$"builtin/{asset.Path}{asset.Extension}"] = hash;
            if (asset.Delivery.HasFlag(Delivery.Server))
                files[$"server/{asset.Path}{asset.Extension}"] = hash;
        }
        foreach (var (name, hash) in new DownloadPacker(assets, cache).Pack())
            files[$"download/{name}"] = hash;
        OutputFolder.Update(folders.Output, files, cache);
    }

    void Report(IEnumerable<Diagnostic> found)
    {
        foreach (var error in found)
            errors.Add(error);
    }
}
