using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Zeth.Game.AppServer;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleNet;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.Core;
using Zeth.Game.Home.Achievements;
using Zeth.Game.Home.Lobby;
using Zeth.Game.Home.Shell;
using Zeth.Game.Media;
using Zeth.Game.Media.Effects;
using Zeth.Game.Toolkit;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Boot.Root;

/// <summary>Hands the lower layers what they must start in higher ones, before any of the game's code runs.</summary>
static class LayerWiring
{
    // Done when the assembly loads rather than at boot, so that every host and test that uses a lower layer alone
    // finds it connected; the forwarders hold no state, so a host's reset leaves them be.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game connects its own layers, once, on load.")]
    internal static void Connect()
    {
        CoreHooks.Pausing = () => InGameSceneManager.Instance?.ResetDragInfo();
        CoreHooks.EffectTemplate = EffectInstance.TemplateOf;
        CoreHooks.HomeEntry = () => new ZethHomeSceneController();
        AppServerHooks.Screens = new RequestScreens();
        AppServerHooks.Matching = new MatchingLink();
        BattleHooks.Notices = new BattleNoticeDialogs();
        BattleHooks.MakeHub = ClientRenderIngameSceneManager.Make;
        AppServerHooks.BattleMasterId = () => BattleDataManager.Instance.battle_master_id;
        AppServerHooks.ShowAchievements = HomeAchievementsContent.Open;
        MediaHooks.AskToSkipMovie = MovieSkipQuestion.Ask;
        ToolkitHooks.Pages = new HomeShownPage();
        BattleNetHooks.Lobby = new LobbyPages();
    }
}
