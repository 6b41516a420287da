/*
 * Runs one build from the command line and returns 0 when the output is current or was built, 1
 * when assets have errors and 2 for wrong arguments.
 */
using Zeth.AssetBuilder;
using Zeth.AssetBuilder.Pipeline;

if (args is not [var repository, var output])
{
    Console.Error.WriteLine("Usage: Zeth.AssetBuilder <repository> <output folder>");
    return 2;
}

var folders = new BuildFolders(
    Path.GetFullPath(Path.Combine(repository, "assets")),
    Path.GetFullPath(Path.Combine(repository, "src")),
    Path.TrimEndingDirectorySeparator(Path.GetFullPath(output))
);
using var lastBuild = new LastBuild(folders);
if (lastBuild.IsCurrent)
    return 0;

// Sources may name templates that are written in code.
Zeth.Game.Catalog.Register();
var errors = new AssetBuild(folders, Steps.All).Run();
foreach (var error in errors)
    Console.Error.WriteLine(error.Format(folders.Assets));
if (errors.Count > 0)
    return 1;

// Lists the output as the build left it, so it must come after Run; a failed build leaves the
// earlier record in place.
lastBuild.Record();
return 0;
