/*
 * Takes a replay from its loading screen to the running view, then keeps the team totals up to
 * date. OnStart lays out the screen and starts WaitForLoad, which fills the portraits, picks the
 * followed champion's side and sets isLoaded last. From then on OnFrame sums each team's force
 * stones every frame. The id lists filled here are the ones the portrait buttons and UpdateMe look
 * champions up in.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleView.Hud.Loading;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hud.Replay;

// From the loading screen to a running replay, and the totals that run from then on.
public sealed partial class InGameMoveControl
{
    const float MusicFadeSeconds = 0.5f;

    bool isLoaded;
    /// <summary>
    /// -1 differs from a sum of 0, so the first total after loading is written whatever it is.
    /// </summary>
    int shownBlueTotal = -1;
    int shownRedTotal = -1;

    IEnumerable<Widget> TeamIcons => blueTeamIcons.Concat<Widget>(redTeamIcons);

    // The loading screen is made once the canvas stands, as it is a template of its own.
    protected override void OnStart()
    {
        var screen = (Widget)HudKit.Layout(InGameBattleLoadingPlayer.Path, loadingBase, HudKit.IsLandscape);
        screen.LocalScale = Vector3.One;
        screen.Position = Vector3.Zero;
        screen.MoveToFront();
        loadContent = screen.Fill();
        // The bar is laid out for the left hand, so it is mirrored for everyone else.
        if (!HudKit.Manager.IsLeftHand)
            ReplayUIReversal();
        blueTeamTotal.Text = redTeamTotal.Text = "0";
        StartRoutine(WaitForLoad());
    }

    protected override void OnFrame()
    {
        if (!isLoaded)
            return;
        ShowTotal(Registry.blueTeamplayerList, blueTeamTotal, ref shownBlueTotal);
        ShowTotal(Registry.redTeamplayerList, redTeamTotal, ref shownRedTotal);
    }

    /// <summary>Puts the bar on the other side for a right-handed player.</summary>
    void ReplayUIReversal()
    {
        // Offsets are negated together with the anchor changes below: a piece 120 right of a left
        // anchor ends up 120 left of a right one. Changing one without the other would push it off
        // the screen.
        foreach (var piece in TeamIcons.Prepend(endButtonBase).Prepend(speedButtonBase).Prepend(playButtonBase))
            piece.AnchoredPosition = piece.AnchoredPosition with { X = -piece.AnchoredPosition.X };
        playButtonBase.AnchorMin = playButtonBase.AnchorMax = new(1, 0);
        speedButtonBase.AnchorMin = speedButtonBase.AnchorMax = new(1, 0);
        endButtonBase.AnchorMin = endButtonBase.AnchorMax = new(0, 1);
        foreach (var icon in TeamIcons)
            icon.AnchorMin = icon.AnchorMax = new(0, 0);
    }

    IEnumerator<Wait> WaitForLoad()
    {
        // Needs both a unit for each entry of the replay data and a loading screen that is
        // destroyed or inactive.
        yield return Wait.Until(() =>
            Registry.playerList.Count == VesselManager.replayInfoData.replayData.Count
            && loadContent is not { IsGone: false, IsActive: true }
        );
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_INGAME, MusicFadeSeconds);

        (blueTeamList, redTeamList) = ([], []);
        (blueImageCount, redImageCount) = (0, 0);
        redImageCount = FillIcons(Registry.redTeamplayerList, redTeamIcons, redTeamList);
        blueImageCount = FillIcons(Registry.blueTeamplayerList, blueTeamIcons, blueTeamList);

        // The view starts on the replay's main character. If that one is red, the two scores swap
        // places; the tuple reads both positions before it writes either. If no such unit exists,
        // the towers are shown for blue.
        if (Registry.GetUnit(Playback.GetReplayMainCharacterViewerId()) is { } followed)
        {
            Playback.SetReplayViewerId(followed.param.id);
            if (followed.param.team == TeamType.TeamTypeRed)
            {
                Registry.ReplayTowerActiveChenge(TeamType.TeamTypeRed);
                (blueTeamScoreBase.LocalPosition, redTeamScoreBase.LocalPosition) = (
                    redTeamScoreBase.LocalPosition,
                    blueTeamScoreBase.LocalPosition
                );
            }
            else
                Registry.ReplayTowerActiveChenge(TeamType.TeamTypeBlue);
        }
        else
            Registry.ReplayTowerActiveChenge(TeamType.TeamTypeBlue);

        // Set last, once the portraits and lists are complete; OnFrame leaves the totals alone
        // until then.
        HudKit.Manager.isReplayLoadEnd = true;
        isLoaded = true;
    }

    /// <summary>
    /// Icon and id share an index, so order[i] belongs to icons[i], and a tap on an icon finds its
    /// champion that way. Champions beyond the last icon are left out.
    /// </summary>
    static int FillIcons(List<Unit> champions, Portrait[] icons, List<int> order)
    {
        int count = 0;
        foreach (var champion in champions)
        {
            if (count >= icons.Length)
                break;
            var icon = icons[count++];
            icon.Picture.Sprite = SpriteLoader.LoadCharacterFaceInGame(
                champion.param.characterID,
                champion.param.skinID
            );
            icon.Active = true;
            order.Add(champion.param.id);
        }
        return count;
    }

    /// <summary>
    /// Null and gone champions add nothing. The label is touched only when the sum differs from the
    /// one last shown, which the caller keeps for each team.
    /// </summary>
    static void ShowTotal(List<Unit> champions, Label total, ref int shown)
    {
        int sum = 0;
        foreach (var champion in champions)
        {
            if (champion is { IsGone: false })
                sum += champion.param.GetTotalGetForceStone();
        }
        if (sum == shown)
            return;
        shown = sum;
        total.SetNumber(sum);
    }
}
