using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Home.Top;
using Zeth.Game.Home.Tutorial;
using Zeth.Scenarios.Lobby;
using static Zeth.Scenarios.Tutorial.HomeTutorialRoad;

namespace Zeth.Scenarios.Tutorial;

/// <summary>
/// The authored chains as a new player meets them: the rune step at the end of the first visit home, and the
/// introductions of the first five against five.
/// </summary>
public sealed class TutorialRunnerTests
{
    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void The_rune_step_leads_home_and_the_first_five_against_five_is_introduced_once(View view)
    {
        using var player = new GamePlayer(view, newcomer: true);
        LessonPlay.WinTheLessonsOnAuto(player);
        ReachTheRuneStep(player);

        PlayRuneStep(
            player,
            look: true,
            beforeTouch: frame =>
            {
                player.Look("tutorial/rune-touch");
                // A tap beside the frame is held back, and the leader stays framed.
                var frameRect = frame.ScreenRect;
                player.TapAt(new(frameRect.Center.X, frameRect.Max.Y + (Screen.Height - frameRect.Max.Y) / 2));
                player.Wait(1);
                Assert.Same(frame, Scenes.Find<HomeTutorialManager>()!.Target);
                Assert.False(Scenes.Find<TutorialTalkManager>() is { IsTalking: true });
            }
        );
        player.WaitUntil(
            () => VesselManager.userData.tutorial_flag == GlobalConst.TutorialStepGetBoostItem,
            what: "step 90"
        );
        Assert.True(VesselManager.runeData.Has(GlobalConst.TutorialRuneID));
        // The rune handed over stands on the leader's board that the step showed.
        int leader = VesselManager.deckData.GetCharacterList(VesselManager.userData.deck_slot)[0];
        Assert.Contains(GlobalConst.TutorialRuneID, VesselManager.runeCharacterData.Get(leader)!.attack_rune_ids);
        ReadTalk(player, 7, "tutorial/rune-end");
        ReadTalk(player, 15, null);
        player.WaitUntil(() => VesselManager.userData.IsTutorialEnd, what: "the tutorial's end");
        player.WaitUntil(() => Scenes.Find(HomeTutorialManager.ObjectName) is null, what: "home without the tutorial");
        player.WaitForPage<HomeTopContent>();
        // The first day's login sheet comes once the tutorial is over.
        player.WaitUntil(
            () => Scenes.Find<LoginBonusContent>() is not null || Scenes.Find<LoginBonusContentOne>() is not null,
            what: "the first day's login sheet"
        );
        player.PassLoginBonuses();

        LobbyRoad.TapCard(player, LobbyRoad.FiveOnFive, "BattleTop5on5");
        Introduce(player, [30, 31], "a");
        var page = player.WaitForPage<HomeBattleNormalTopContent>();
        Assert.Equal(1, SavedataManager.GetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_A));
        player.Wait(1);
        player.Look("tutorial/five-page");

        // The first press introduces the matching, and once the introduction is closed it applies without another.
        player.Wait(1);
        player.Tap("Play Alone");
        Introduce(player, [35], "b");
        Assert.Equal(1, SavedataManager.GetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_B));
        player.WaitUntil(() => page.battleMatchingWaitingDialog.Owner.Active, what: "the waiting dialog");
    }
}
