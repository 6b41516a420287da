/*
 * Fills a loading screen with one cell for each player, taken from the replay's rows or, in a live
 * battle, from the matching room. Build lays out two mirrored columns and hands them to the
 * component; OnCreate then runs AddCell for each player, which picks the column by team, decides
 * which lane tag may show and passes the rest to the cell. The loading words are used only in a
 * replay, where a routine animates their dots.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hud.Loading;

/// <summary>Shows both teams while a battle loads.</summary>
public sealed class InGameBattleLoadingPlayer(Widget blueTeamWindow, Widget redTeamWindow, Label loadText) : Component
{
    public const string Path = "UI/InGame/BattleLoadingPlayer";
    static string textTemp => GetMessageText(TextId.HUD_NOW_LOADING);
    const int MostDots = 4;
    const float DotTime = 0.5f;
    const float LandscapeCellScale = 1.05f;

    protected override void OnCreate()
    {
        // The own team always stands on the left; each cell carries its team's colour, so nothing changes sides.
        foreach (var player in HudKit.IsReplay ? ReplayedPlayers() : RoomPlayers())
            AddCell(player);

        loadText.Active = HudKit.IsReplay;
        if (HudKit.IsReplay)
            StartRoutine(CycleDots());
    }

    /// <summary>
    /// The screen serves once: disabling it destroys its widgets, so showing it again takes a newly
    /// built one.
    /// </summary>
    protected override void OnDisable() => Owner.Destroy();

    [Template(Path)]
    internal static InGameBattleLoadingPlayer Build() => Build(teamOffset: 270, gap: 72);

    [Template(Path + "_Landscape")]
    internal static InGameBattleLoadingPlayer BuildLandscape() => Build(teamOffset: 420, gap: 20);

    static InGameBattleLoadingPlayer Build(float teamOffset, float gap) =>
        new Widget
        {
            Panel.Backdrop(),
            new Column(gap).At(-teamOffset, 0).As(out var own),
            new Column(gap).At(teamOffset, 0).As(out var other),
            new Label(Theme.Display, GetMessageText(TextId.COMMON_VS)).Set(versus =>
                versus.AnchoredPosition = new(0, HudKit.IsLandscape ? 0 : 700)
            ),
            new Label(Theme.Body)
                .Named(HudTemplate.LoadingWordsName)
                .Aligned(Anchor.Left)
                .Sized(280, 48)
                .At(Anchor.BottomRight, 0, 16)
                .As(out var text),
        }
            .Fill()
            .With(new InGameBattleLoadingPlayer(own, other, text));

    static IEnumerable<PlayerMatchingInfo> ReplayedPlayers() =>
        VesselManager.replayInfoData.replayData.Select(row => new PlayerMatchingInfo
        {
            championId = row.characterId,
            team = (TeamType)row.team,
            viewerId = row.viewerId,
            lane = row.lane,
            playerName = row.playerNameStr,
            skin_id = row.skinId,
        });

    /// <summary>
    /// Puts the local player first and sorts the others by viewerId, so the order doesn't depend on
    /// how the list was filled. With 7 as the own id, 9, 7, 3 becomes 7, 3, 9. Without an own
    /// record myId is null, nobody is filtered out and the others are returned alone.
    /// </summary>
    static IEnumerable<PlayerMatchingInfo> RoomPlayers()
    {
        var room = PreMatchingDataManager.Instance;
        int? myId = room.myMatchingInfo?.viewerId;
        var others = room
            .playerMatchingInfoList.Where(player => player.viewerId != myId)
            .OrderBy(player => player.viewerId);
        // A battle set up without a lobby seats the player by a record of its own, which holds the champion.
        var me = room.playerMatchingInfoList.Find(player => player.viewerId == myId) ?? room.myMatchingInfo;
        return me is null ? others : others.Prepend(me);
    }

    void AddCell(PlayerMatchingInfo player)
    {
        // The window is chosen by own or other team, not by colour: a red player's team still goes
        // into blueTeamWindow.
        bool isOwn = player.team == HudKit.MyTeam;
        var cell = HudKit.Create<InGameBattleLoadingPlayerUnit>(
            InGameBattleLoadingPlayerUnit.Path,
            isOwn ? blueTeamWindow : redTeamWindow
        );
        bool showsAllLanes = HudKit.IsReplay && LaneChoice.HasLanes(VesselManager.replayInfoData.battleType);
        bool hasLanes = LaneChoice.HasLanes(HudKit.Mode.GetMultBattleType());
        // A live battle shows the lanes of the own team and a question mark for the enemy's; a
        // replay of a battle with lanes shows both teams' lanes. This must come before
        // SetCharacter, which may still switch LaneBack off.
        cell.LaneBack.Active = showsAllLanes || (hasLanes && isOwn);
        cell.LaneEnemyBack.Active = !showsAllLanes && hasLanes && !isOwn;
        ((Widget)cell.Owner).Scaled(HudKit.IsLandscape ? LandscapeCellScale : 1);
        cell.SetCharacter(
            player.viewerId,
            player.championId,
            player.playerName,
            player.team,
            // The record keeps the place asked for; the cell shows the lane of the map in which it is played.
            (int)LaneChoice.PlayedBy(player.lane, player.championId),
            player.skin_id
        );
    }

    IEnumerator<Wait> CycleDots()
    {
        // The count runs 1, 2, 3, 4 and then 4 % 4 + 1 = 1 again; the loop has no end of its own.
        for (int count = 1; ; count = count % MostDots + 1)
        {
            loadText.Text = textTemp + new string('.', count);
            yield return Wait.Seconds(DotTime);
        }
    }
}
