/*
 * Walks a new account through the home tutorial without a window, striking the back key around
 * each talk and guided press. The lessons are first won on Auto, then the steps run in the
 * tutorial's own order: name, summon, deck, equipment, runes, closing talks. Few checks are
 * explicit: a back key that left a step would take away the control or page that the next call
 * needs. The talk numbers must therefore follow the order in which the game tells them.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.Home.Profile;
using Zeth.Game.Home.Shell;
using Zeth.Scenarios.Gacha;
using static Zeth.Scenarios.Tutorial.HomeTutorialRoad;

namespace Zeth.Scenarios.Tutorial;

/// <summary>A new player who strikes the back key at every turn of the home walks still reaches their end.</summary>
public sealed class TutorialBackKeyTests
{
    /// <summary>The back key has no say until the tutorial's end: neither a page nor a dialog may leave a step.</summary>
    [Fact]
    public void The_back_key_leaves_no_home_step_stranded()
    {
        using var player = new GamePlayer(View.Headless, newcomer: true);
        LessonPlay.WinTheLessonsOnAuto(player);
        Assert.Equal(GlobalConst.TutorialStepNameInput, VesselManager.userData.tutorial_flag);

        BackThenReadTalk(player, 1);
        player.WaitFor<HomeUserNameDialog>();
        // Were the dialog to close here, there would be no text field to wait for next.
        player.PressBack();
        var field = player.WaitFor<TextInput>();
        player.Tap(field);
        player.PressBack();
        player.Type(field, "Ayla");
        player.Tap("OK");

        BackThenReadTalk(player, 2);
        PressThenBack(player);
        BackThenReadTalk(player, 12);
        PressThenBack(player);
        GachaRoad.OpenTheBook(player, null);
        player.PressBack();
        GachaRoad.LeaveEveryPage(player, null);
        player.WaitForPage<HomeGatyaGetContent>();

        BackThenReadTalk(player, 3);
        // Three presses lead from the summon's result to the team, the fourth opens the list for
        // the second place, and the fifth picks the champion.
        for (int press = 0; press < 5; press++)
            PressThenBack(player);
        player.WaitUntil(
            () => HomeManager.instance.currentContent is HomeTeamSetContent { ShownDeck: [_, not 0, ..] },
            what: "the companion in the deck's second place"
        );
        BackThenReadTalk(player, 4);
        PressThenBack(player);

        BackThenReadTalk(player, 5);
        // The framed leader, the status, the equipment slot and the piece in the list.
        for (int press = 0; press < 4; press++)
            PressThenBack(player);
        BackThenReadTalk(player, 6);
        PressThenBack(player);
        BackThenReadTalk(player, 13);
        PressThenBack(player);
        player.WaitUntil(
            () => VesselManager.userData.tutorial_flag == GlobalConst.TutorialStepRune,
            what: "the equipment step's answer"
        );
        BackThenReadTalk(player, 20);
        // Found before the back key, so the tap after it needs this same frame still standing.
        var frame = FramedLeader(player);
        player.PressBack();
        player.Tap(frame);
        player.PressBack();
        BackThenReadTalk(player, 21);
        PressThenBack(player, PressOnRunes);
        BackThenReadTalk(player, 22);
        PressThenBack(player, PressOnRunes);
        BackThenReadTalk(player, 23);
        BackThenReadTalk(player, 7);
        BackThenReadTalk(player, 15);
        player.WaitUntil(() => VesselManager.userData.IsTutorialEnd, what: "the tutorial's end");
    }

    static void BackThenReadTalk(GamePlayer player, int talk)
    {
        player.PressBack();
        ReadTalk(player, talk, null);
        player.PressBack();
    }

    static void PressThenBack(GamePlayer player) => PressThenBack(player, Press);

    static void PressThenBack(GamePlayer player, Action<GamePlayer, string?> press)
    {
        // The first back key follows the press at once, the second comes 0.3 seconds later, when
        // what the press opened may have begun to show.
        press(player, null);
        player.PressBack();
        player.Wait(0.3f);
        player.PressBack();
    }
}
