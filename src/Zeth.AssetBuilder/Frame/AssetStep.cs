namespace Zeth.AssetBuilder.Frame;

/// <summary>Compiles the sources in one folder of the assets. Its jobs run in parallel, so it keeps no state.</summary>
/// <param name="folder">The folder, without a trailing slash.</param>
/// <param name="extension">The extension of its sources, with the dot.</param>
abstract class AssetStep(string folder, string extension)
{
    public string Folder => folder;
    public string Extension => extension;

    /// <summary>
    /// The files and folders under src/ whose change makes this step's results stale; if empty, any change of code
    /// does. A step that is slow names them.
    /// </summary>
    public virtual IReadOnlyList<string> Code => [];

    /// <summary>The job of a source, given its path in the folder without the extension. Sources may share a job.</summary>
    public virtual string JobOf(string source) => source;

    /// <summary>The jobs that must have a source.</summary>
    public virtual IEnumerable<string> RequiredJobs => [];

    public abstract void Compile(Job job);
}
