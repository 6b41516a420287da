using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;
using Zeth.Game.Home.History;
using Zeth.Game.Home.Lobby.Top;

namespace Zeth.Scenarios.Online;

/// <summary>A battle's replay as a player watches it: opened from the battle tab's History, and its bar's speeds.</summary>
static class ReplayRoad
{
    const float Opening = 60;

    /// <summary>Speeds that the bar's speed button steps through, from the one that a replay starts at.</summary>
    const int MostSpeedPresses = 4;

    /// <summary>From the top page through the battle tab's History into the replay of its one battle; gives its row.</summary>
    public static BattleHistoryUnit OpenFromHistory(GamePlayer player)
    {
        OnlineBattle.KeepToRealTime(player);
        player.Tap("Battle");
        player.WaitForPage<HomeBattleTopContent>();
        player.Wait(1);
        player.Tap("History");
        var history = player.WaitForPage<HomeBattleHistoryContent>();
        player.WaitUntil(() => history.Owner.GetAllInChildren<BattleHistoryUnit>().Count > 0, what: "the battle's row");
        player.Wait(1);
        var row = history.Owner.GetAllInChildren<BattleHistoryUnit>().Single();
        player.Tap(row.batButton);
        player.WaitUntil(
            () =>
                Scenes.Current == GlobalConst.SCENE_NAME_IN_GAME
                && InGameSceneManager.Instance is { openWindowComplete: true },
            seconds: Opening,
            what: "the replay"
        );
        return row;
    }

    /// <summary>Presses the bar's speed button until the replay plays at <paramref name="speed"/>.</summary>
    public static void PlayAt(Player player, float speed)
    {
        player.WaitUntil(() => player.CanTap("SpeedButton"), seconds: Opening, what: "the replay's bar");
        for (int press = 0; press < MostSpeedPresses && ReplayDatamanager.Instance.GetTimeScale() != speed; press++)
            player.Tap("SpeedButton");
        if (ReplayDatamanager.Instance.GetTimeScale() != speed)
            throw new InvalidOperationException($"The replay's bar offers no speed of {speed}.");
    }
}
