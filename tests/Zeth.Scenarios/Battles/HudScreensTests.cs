/*
 * Walks one seeded computer battle through its panels, once upright and once in landscape, and
 * saves an image of each under that orientation's folder. All the steps share the same battle, so
 * each one waits for its panel to go, or for paused time to run on, before the next opens. The
 * loading cover, the skill button, the pause window and the talk are worked by pointer input; the
 * other productions are raised by direct calls, so the test need not wait for the battle to reach
 * them. The result comes last because it settles the battle.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hud.Loading;
using Zeth.Game.BattleView.Staging.CountDowns;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Presentation;

namespace Zeth.Scenarios.Battles;

/// <summary>Leaves a screenshot of each panel over a running battle, in both orientations.</summary>
public sealed class HudScreensTests
{
    const int LocalViewerId = 5000;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_panel_over_a_battle_can_be_seen_and_read(bool isLandscape)
    {
        string side = isLandscape ? "landscape" : "portrait";
        using var player = ComputerBattle.NewPlayer(View.Window);
        // The saved setting and the screen's orientation follow the same flag, and both are set
        // before the battle is built, so that its controls start out in the layout under test.
        ClientSaveDataManager.OptionSaveData.battleScreenSetting = isLandscape
            ? OptionSaveData.ScreenSetting.Landscape
            : OptionSaveData.ScreenSetting.LeftManual;
        Certification.ViewerId = LocalViewerId;
        Screen.Orientation = isLandscape ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

        _ = new ComputerBattle(player, GlobalConst.customBattleQuestId, seed: 3, isPresented: true);
        Assert.NotNull(Scenes.Find<InGameBattleLoadingPlayer>());
        // The window takes a few frames to turn.
        player.Step(3);
        player.Look($"hud/{side}/loading");
        Assert.All(Scenes.FindAll<InGameBattleLoadingPlayerUnit>(), cell => Assert.NotNull(cell.characterImage.Sprite));
        // The pattern is also false while there is no instance yet, so the wait covers the time
        // before the scene exists.
        player.WaitUntil(() => InGameSceneManager.Instance is { openWindowComplete: true }, seconds: 60);
        // The cover fades over the controls, without its words, which would lie over the Auto button's.
        player.Step(2);
        player.Look($"hud/{side}/loading-fade");
        Assert.False(player.Sees(MasterDataAccessor.GetMessageText(Game.MasterData.Messages.TextId.HUD_NOW_LOADING)));
        player.Wait(12);
        player.Look($"hud/{side}/battle");

        var hub = ClientRenderIngameSceneManager.Of(InGameSceneManager.instance);
        var canvas = hub.inGameCanvas;
        var director = canvas.directionManager;

        var skill = canvas.statusUI.skillButtons[0].Owner;
        // Taken once and used for both the drag and the later hold.
        var press = ((Widget)skill).WorldPoint(Anchor.Center).XY;
        InputQueue.PointerDown(press);
        player.Step();
        // Ten moves of (8, 9), one a frame, end at (80, 90) from the press, which is where the
        // pointer is lifted below. The release therefore adds no jump, and the picture shows the
        // aim that is used.
        for (int frame = 1; frame <= 10; frame++)
        {
            InputQueue.PointerMove(press + new Vector2(8, 9) * frame);
            player.Step();
        }
        player.Look($"hud/{side}/aiming");
        InputQueue.PointerUp(press + new Vector2(80, 90));
        player.WaitUntil(() => !((Button)skill).Interactable, what: "the skill to be used");

        // Once the skill is ready again, holding its button tells what it does.
        player.WaitUntil(() => ((Button)skill).Interactable, seconds: 20);
        // Unlike the drag above, this press stays on one spot, and the picture has to be taken
        // before the finger is lifted.
        InputQueue.PointerDown(press);
        player.Wait(1.4f);
        player.Look($"hud/{side}/skill-description");
        InputQueue.PointerUp(press);
        player.Wait(1);

        canvas.pauseWindow.OpenWindow();
        player.Wait(0.5f);
        player.Look($"hud/{side}/pause");
        player.Tap("Give up");
        player.Wait(0.5f);
        player.Look($"hud/{side}/give-up");
        // Answering no keeps the battle going for the panels that follow.
        player.Tap(MasterDataAccessor.GetMessageText(Game.MasterData.Messages.TextId.COMMON_NO));
        player.Wait(0.5f);

        director.CountDownAnimation();
        player.Wait(1.5f);
        player.Look($"hud/{side}/count-down");
        player.WaitUntil(() => Scenes.Find<CountDownContent>() is null);

        director.WarningAnimation();
        player.Wait(1.2f);
        player.Look($"hud/{side}/warning");
        player.WaitUntil(() => !TimeScaleUtil.IsPause());
        player.Wait(1);

        // The stages at hand call no boss, so one is made up from a champion of the battle.
        int bossId = Character.Instance.GetMyChampionUnit()!.param.characterID;
        // The text is a header and one row, with id and set id both 1 to match the number passed
        // to BossAnimation. It has to be loaded before that call.
        MasterDataAccessor.GetBossAppearanceSetsMasterTable().LoadByte($"id,set_id,character_id\n1,1,{bossId}");
        director.BossAnimation(1);
        player.Wait(3.6f);
        player.Look($"hud/{side}/boss");
        player.WaitUntil(() => !TimeScaleUtil.IsPause(), seconds: 10);

        var talk = MasterDataAccessor.GetTalkMaster().All.First();
        director.StartTalk(talk.talk_id, 0, TimeScaleUtil.Resume, false, "", false);
        player.Wait(2);
        player.Look($"hud/{side}/talk");
        // The condition acts as well as asks: each time it is evaluated it taps the middle of the
        // screen to move the talk on, then takes the end of the pause as the end of the talk.
        player.WaitUntil(
            () =>
            {
                player.TapAt(new(Screen.Size.X / 2, Screen.Size.Y / 2));
                return !TimeScaleUtil.IsPause();
            },
            what: "the end of the talk"
        );

        director.SomlPowerAnnounce(Character.Instance.GetMyChampionUnit()!, CharacterUtil.GetMyTeamId(default));
        player.Wait(0.5f);
        player.Look($"hud/{side}/special-power");
        player.Wait(2);
        // Set by hand in place of using the power; the two pictures after it catch the button
        // shortly after the change and a second later.
        Character.Instance.GetMyChampionUnit()!.param.isSolmPowerUsed = true;
        player.Wait(0.2f);
        player.Look($"hud/{side}/special-power-spent");
        player.Wait(1);
        player.Look($"hud/{side}/special-power-used");

        (ANNOUNCE_PREFAB_TYPE Kind, string Name)[] announcements =
        [
            (ANNOUNCE_PREFAB_TYPE.QUEST_CLEAR, "quest-clear"),
            (ANNOUNCE_PREFAB_TYPE.QUEST_FAILED, "quest-failed"),
            (ANNOUNCE_PREFAB_TYPE.RESULT_LOSE, "lose"),
        ];
        // A quest's productions are drawn upright in either orientation.
        foreach (var (kind, name) in announcements)
        {
            var row = new announce_prefab_dataTable();
            // The middle argument is true only for the defeat in landscape; a cleared quest in
            // landscape still passes false. The row is filled by reference and then names the
            // template to load.
            MasterDataAccessor
                .GetAnnouncePrefabDataTable()
                .GetPrefabData(kind, isLandscape && kind == ANNOUNCE_PREFAB_TYPE.RESULT_LOSE, ref row);
            var shown = ResourcesUtil.Load<Template>(row.announce_prefab_name)!.Instantiate(director.Owner);
            player.Wait(5.2f);
            player.Look($"hud/{side}/{name}");
            // Removed before the next turn, or the productions would lie over each other in the
            // pictures.
            shown.Destroy();
        }

        hub.battleResult(CharacterUtil.GetMyTeamId(default), false);
        player.Wait(8);
        player.Look($"hud/{side}/win");
    }
}
