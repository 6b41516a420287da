/*
 * Runs one presented battle per screen orientation and leads it through its overlay panels in
 * turn, saving pictures under a folder named for the orientation. All steps share one live battle,
 * and each starts from what the last one left, so windows are closed or paged through before the
 * next opens. Kill notices, tutorial, talk and chests are pushed straight into the view, while
 * buttons and pulls go through the player's input. Draw order and the alphas of the stats window
 * and score board are asserted; the pictures are left for the eye.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hud.Reinforcement;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.BattleView.Units;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Scenarios.Battles;

public sealed class HudPanelTests
{
    [Theory]
    [InlineData(ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.Landscape)]
    public void Each_panel_over_the_battle_reads_whole(ScreenOrientation orientation)
    {
        using var player = ComputerBattle.NewPlayer(View.Window);
        bool isLandscape = orientation == ScreenOrientation.Landscape;
        ClientSaveDataManager.OptionSaveData.battleScreenSetting = isLandscape
            ? OptionSaveData.ScreenSetting.Landscape
            : OptionSaveData.ScreenSetting.LeftAuto;
        Screen.Orientation = orientation;
        // Set before the battle is built, because ComputerBattle puts in its own viewer id only
        // where this is 0.
        Certification.ViewerId = 700_001;
        string side = isLandscape ? "landscape" : "portrait";
        // With no team given the player leads blue, which is why the towers and champions used as
        // foes below are red's.
        var battle = new ComputerBattle(player, GlobalConst.customBattleQuestId, seed: 3, isPresented: true);
        // Stops after six seconds of battle time, but the battle is not paused: each later step or
        // wait plays it further.
        battle.Play(seconds: 6);
        var hub = ClientRenderIngameSceneManager.Of(InGameSceneManager.instance);
        var hud = hub.inGameCanvas;
        var mine = Character.Instance.GetMyChampionUnit()!;

        player.WaitUntil(() => player.CanTap("Upgrade"), what: "the upgrade button");
        player.Tap("Upgrade");
        player.Wait(0.5f);
        player.Tap("Auto upgrade");
        // Stones are added directly, so that the upgrades do not depend on what six seconds of
        // battle happened to earn.
        mine.param.forceStone += 700;
        player.Wait(0.5f);
        player.Tap("ReleaseButtonImage");
        player.Tap("ReleaseButtonImage");
        player.Look($"battle/{side}/reinforcement");
        // A tower that falls meanwhile is told under the open window, not over it.
        var tower = BattleDataManager.Instance.redTowerList[0].Get<Unit>()!;
        // Only the notice is raised; the tower itself is not felled, so the battle goes on
        // unchanged.
        hud.inGameInformation.AddKillInformation(mine, tower, [], 0, 0, false, false, false);
        player.Wait(0.8f);
        player.Look($"battle/{side}/reinforcement-tower-down");
        Assert.True(IsDrawnOver(hud.reinforcementUI.Owner, hud.inGameInformation.Owner));
        // Turned off for a single frame to picture the panel away from base, then restored for the
        // steps that follow.
        mine.param.IsBasecamp = false;
        player.Step();
        player.Look($"battle/{side}/reinforcement-away");
        mine.param.IsBasecamp = true;
        // A sideways pull over the panel turns between the ratings and the stats, as the two tabs do.
        var firstCell = hud.reinforcementUI.Owner.GetAllInChildren<InGameReinforcementUnit>()[0];
        var middle = ((Widget)firstCell.Owner).ScreenRect.Center;
        player.Drag(middle, middle + new Vector2(60, 0));
        player.Wait(0.5f);
        // The window's alpha tells which page shows: 1 after the pull to the right, 0 after the
        // pull back. The comparison is exact, so the half second before it must outlast any fade.
        Assert.Equal(1, firstCell.statusWindow.canvasGroup.Alpha);
        player.Drag(middle, middle - new Vector2(60, 0));
        player.Wait(0.5f);
        Assert.Equal(0, firstCell.statusWindow.canvasGroup.Alpha);
        player.Tap("Stats");
        player.Wait(0.5f);
        player.Look($"battle/{side}/reinforcement-stats");
        player.Tap("footerBtnBackground");
        player.Wait(0.4f);
        player.Look($"battle/{side}/reinforcement-jingle");
        player.Wait(2);

        player.Tap("Score");
        player.Wait(1.5f);
        player.Look($"battle/{side}/score-board");
        player.Tap(
            MasterDataAccessor.GetMessageText(Game.MasterData.Messages.TextId.BATTLE_SCOREBOAD_ENHANCE_SITUATION)
        );
        player.Wait(1);
        player.Look($"battle/{side}/score-board-equipment");
        // The board must be closed here, or the alpha of 1 expected after the short drag would
        // prove nothing.
        hud.scoreBoardUI.CloseWindow();
        player.Wait(0.5f);

        // A click that wanders a little opens the board all the same; a long pull peeks at the second page.
        var tab = ((Widget)hud.scoreBoardButton).ScreenRect.Center;
        var board = (Widget)hud.scoreBoardUI.Owner;
        // 12 pixels still count as a click and leave the board open at alpha 1; the 90 pixel pull
        // below must leave it at 0.
        player.Drag(tab, tab + new Vector2(12, 0));
        player.Wait(0.5f);
        Assert.Equal(1, board.Alpha);
        hud.scoreBoardUI.CloseWindow();
        player.Drag(tab, tab + new Vector2(90, 0), hold: 0.5f);
        Assert.Equal(0, board.Alpha);
        player.Wait(0.5f);

        var enemy = BattleDataManager.Instance.PlayersOf(TeamType.TeamTypeRed)[0];
        hud.inGameInformation.AddKillInformation(mine, enemy, [], 2, 2, false, false, false);
        hud.inGameInformation.Announce(enemy.param.unitName, "Thunder Strike");
        player.Wait(0.8f);
        player.Look($"battle/{side}/feed-kill");

        // Loads two pages under tutorial id 9, the id opened next, so the popup has one page to
        // turn and one to close. The single-escaped \n ends a table row, while the double-escaped
        // one reaches the table as a backslash and an n within the text.
        MasterDataAccessor
            .GetTutoriaMasterlTable()
            .LoadByte(
                "id,tutorial_id,title,text,image\n1,9,Force stones,Defeat enemies to earn stones.\\nSpend them in your base.,\n2,9,Upgrades,Each piece of equipment has five steps.,"
            );
        hud.directionManager.StartIngameTutorialPopup(9);
        player.Wait(1);
        player.Look($"battle/{side}/tutorial-popup");
        player.Tap(MasterDataAccessor.GetMessageText(Game.MasterData.Messages.TextId.STAGING_NEXT_PAGE));
        player.Wait(0.5f);
        player.Tap(MasterDataAccessor.GetMessageText(Game.MasterData.Messages.TextId.COMMON_CLOSE));
        player.Wait(1);

        hud.directionManager.StartTalk(10011, 0, TimeScaleUtil.Resume, false, "", false);
        player.Wait(2);
        player.Look($"battle/{side}/talk");
        // Each tap moves the talk on, and the wait after it lets the next state settle before a
        // picture or the next panel. The same point serves both orientations.
        player.TapAt(new(270, 300));
        player.Wait(2.5f);
        player.Look($"battle/{side}/talk-second");
        player.TapAt(new(270, 300));
        player.Wait(2);

        // The button is switched on by hand, and a frame passes before it is tapped. The palette
        // is kept because its stamps are searched for below.
        var palette = hud.Owner.FindAnywhere("FeelingIconButton")!;
        palette.Active = true;
        player.Step();
        player.Tap("Feelings");
        player.Wait(0.6f);
        player.Look($"battle/{side}/feelings");
        player.Tap(palette.GetAllInChildren<StampUnit>()[1].Button);
        player.Wait(1);
        player.Look($"battle/{side}/feeling-sent");

        hud.Owner.FindAnywhere("SignButton")!.Active = true;
        player.Step();
        player.Tap("Ping");
        player.Wait(0.6f);
        player.Look($"battle/{side}/signs");
        player.Tap("Ping");

        hud.treasureLayerObject.Active = true;
        // The chests start two units to the champion's side. The pictures at 0.7 seconds and two
        // seconds later catch them in flight and then counted; the same place serves the stones'
        // text.
        var (pawn, place) = (ClientRenderUnit.Of(mine)!, mine.Position + new Vector3(2, 0, 0));
        pawn.CreateTreasureChest(place, 1);
        pawn.CreateTreasureChest(place, 2);
        player.Wait(0.7f);
        player.Look($"battle/{side}/chests-flying");
        player.Wait(2);
        player.Look($"battle/{side}/chests-counted");

        hub.CreateForceStoneKillChampionText(place, hud.textsLayerObject, 12);
        player.Wait(0.5f);
        player.Look($"battle/{side}/stones-gained");
    }

    /// <summary>Whether a widget and all it holds come after another's in the order in which their canvas draws.</summary>
    static bool IsDrawnOver(SceneObject top, SceneObject under)
    {
        // Inactive objects are included, so a hidden widget still has a place in the order and can
        // be compared.
        var order = ((Widget)top).GetInParents<Canvas>()!.GetAllInChildren<SceneObject>(includeInactive: true);
        // A widget held by the other is drawn as part of it, so it does not count as lying over
        // the whole of it.
        for (var holder = top.Parent; holder is not null; holder = holder.Parent)
            if (holder == under)
                return false;
        // With under at 4, top at 9 passes and top at 2 fails. IndexOf gives -1 for an absent
        // object: a missing under fails the first test, and a missing top can never exceed a valid
        // index.
        return order.IndexOf(under) is >= 0 and var at && order.IndexOf(top) > at;
    }
}
