using System.Runtime;
using System.Runtime.CompilerServices;
using Zeth.Engine.Desktop;
using Zeth.Game;
using Zeth.Game.AppServer.Device;
using Zeth.Game.Boot.Title.Scenery;
using Zeth.Game.Core.Bundles;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Theming;

namespace Zeth;

/// <summary>Opens the game's window, and has other cores get ready for the first frames while the driver loads.</summary>
public static class GameWindow
{
    /// <summary>The runtime notes here which methods a start needs, and compiles them ahead at the next one.</summary>
    const string JitProfile = "start.jitprofile";

    public static DesktopHost Open(string dataFolder, WindowOptions? options = null)
    {
        DesktopHost.CheckDisplayAhead();
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(JitProfile);
        HostOptions hostOptions = new(dataFolder) { Seed = Random.Shared.Next() };
        AssetBundleResourcesUtil.ReadMapsAhead(dataFolder);
        SoundManagerEx.ReadBuiltInAhead(hostOptions.ResourceFolder);
        ClientSaveDataManager.PrepareAhead();
        _ = Task.Run(TitleScenery.Prepare);
        var painting = Task.Run(PaintTheme);
        _ = Task.Run(FillTextTables);
        // The first registration resolves every builder of the game; the launch registers them again, at no cost then.
        var cataloguing = Task.Run(Catalog.Register);
        try
        {
            // The first scenes are built while the display is checked and the window opens, and the launch is made
            // while the theme is painted.
            return new(hostOptions, (options ?? new()) with { OpensAlongside = true, FirstFrameNeeds = painting });
        }
        finally
        {
            cataloguing.GetAwaiter().GetResult();
        }
    }

    /// <summary>The texts that the first screens show before the tables arrive, which the first frame would fill.</summary>
    static void FillTextTables()
    {
        foreach (var texts in (Type[])[typeof(BuildInTextId), typeof(TextId)])
            RuntimeHelpers.RunClassConstructor(texts.TypeHandle);
    }

    static void PaintTheme()
    {
        foreach (var art in (Type[])[typeof(Skins), typeof(Symbols), typeof(ButtonKind)])
            RuntimeHelpers.RunClassConstructor(art.TypeHandle);
        Atlas.Prepare();
    }
}
