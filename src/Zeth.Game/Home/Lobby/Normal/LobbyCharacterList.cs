using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Normal;

/// <summary>Opens the character list to choose a lobby champion, with the champions of the room's players greyed.</summary>
public static class LobbyCharacterList
{
    const float Wait = 0.5f;

    /// <param name="pushOnlyFrom">The page that must be in front for the list to open; none for any.</param>
    public static void Open(int idx, ContentType? pushOnlyFrom)
    {
        var state = VesselManager.vesselHomeSceneParameter;
        state.diasbleCharacterList.Clear();
        foreach (var player in PreMatchingDataManager.Instance.playerMatchingInfoIdxDic.Values)
            state.diasbleCharacterList.Add(player.championId);
        state.characterListContentMode = "Set";
        state.setUnitSelectIndex = 0;
        state.SELECT_CHARACTER_IDX = idx;
        var manager = HomeManager.instance;
        if (pushOnlyFrom is { } page && !manager.CheckUserCurrentContent(page))
            return;
        manager.currentContent?.isEvent = false;
        manager.PushContent(ContentType.characterList, waitTime: Wait, fadeTime: Wait, isHide: false);
    }
}
