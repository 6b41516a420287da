/*
 * Covers how the player leaves a finished battle: which scene follows, what is reported to the
 * server and when the battle step ends. The tests take a pending request, answer it by hand and
 * let AwaitAnswer pass before they read the next scene. Stage builds the result screen beside a
 * DirectionManager. The battle's mode, outcome and step are static state, set before the calls
 * that depend on them.
 */
using Zeth.Game.AppServer.Jobs.Quests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.AppServer;
using static Zeth.Game.Core.SharedState.BATTLE_STEP_STATUS;

namespace Zeth.Game.Tests.BattleView.Staging;

public sealed class ResultLeavingTests : RequestTest
{
    [Theory]
    [InlineData(2201)]
    [InlineData(2202)]
    public void A_closed_feature_after_a_battle_still_leads_home(int code)
    {
        bool reported = false;
        InGameBattleResult.Send(new QuestRetireNetworkJob { quest_id = 11 }, _ => reported = true);
        NextRequest().Answer(code);
        AwaitAnswer();
        // The answer alone must not change the scene; only the press on the close button leads
        // home, and the callback does not run even then.
        Assert.NotEqual(GlobalConst.SCENE_NAME_HOME, ZethSceneManager.Instance.nextScene);

        Press(TextId.COMMON_CLOSE);
        Assert.Equal(GlobalConst.SCENE_NAME_HOME, ZethSceneManager.Instance.nextScene);
        Assert.False(reported);
    }

    /// <summary>A won lesson reports its step and the next one follows, after the last one the home; a lost one is
    /// played again without a report.</summary>
    [Theory]
    [InlineData(GlobalConst.TutorialStepBattle2, true, GlobalConst.SCENE_NAME_IN_GAME)]
    [InlineData(GlobalConst.TutorialStepBattle3, true, GlobalConst.SCENE_NAME_HOME)]
    [InlineData(GlobalConst.TutorialStepBattle2, false, GlobalConst.SCENE_NAME_IN_GAME)]
    public void A_lesson_reports_only_its_step_and_leads_to_the_next_lesson_or_home(int step, bool isWon, string next)
    {
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeSingleQuest;
        VesselManager.userData.tutorial_flag = step;
        VesselManager.vesselHomeSceneParameter.battleResultVictory = isWon;
        var result = Stage(out _);
        result.Init(waitTime: 0, talkID: 0, talkPath: "");
        StepSeconds(1.5f);
        result.PressButton();

        if (isWon)
        {
            var report = NextRequest();
            Assert.Equal(("tutorial/update_step", step), (report.Path, report.Keys["step"].Int));
            // While the report is unanswered no next scene may be set, however long the player
            // waits: the way on depends on the server's answer.
            StepSeconds(1);
            Assert.Equal("", ZethSceneManager.Instance.nextScene);
            // The answer names a step ten above the reported one, and tutorial_flag must take it
            // over; after a lost lesson the flag stays as it was.
            report.Answer(data: $$"""{"step": {{step + 10}}}""");
            AwaitAnswer();
        }
        StepSeconds(2);
        Assert.Equal(next, ZethSceneManager.Instance.nextScene);
        // The won lesson's report has been taken and answered, so another one here would be a
        // duplicate; for a lost lesson this shows that none was sent.
        Assert.DoesNotContain(
            Server.Pending,
            request => request.Path is "tutorial/update_step" || request.Path.StartsWith("quest/")
        );
        Assert.Equal(isWon ? step + 10 : step, VesselManager.userData.tutorial_flag);
    }

    [Theory]
    [InlineData(false, BATTLE_STEP_STATUSEND)]
    [InlineData(true, BATTLE_STEP_STATUSPROCESS_END_DONE)]
    public void A_quest_production_ends_the_battle_only_when_no_result_waits_for_its_tap(
        bool hasResult,
        SharedState.BATTLE_STEP_STATUS after
    )
    {
        var result = Stage(out var layer);
        // Once initialised, the result waits 60 s, far beyond the 8 s stepped, so the step must
        // stay as set. Without Init nothing waits for a tap, and the production moves the step to
        // its end itself.
        if (hasResult)
            result.Init(waitTime: 60, talkID: 0, talkPath: "");
        SharedState.battleStepStatus = BATTLE_STEP_STATUSPROCESS_END_DONE;
        layer.Add(InGameQuestFailedObject.Build());

        StepSeconds(8);
        Assert.Equal(after, SharedState.battleStepStatus);
    }

    /// <summary>
    /// Lays out the HUD and the layer, attaches the director and adds the result to the layer. Init
    /// is left to the caller, since a result that has not been initialised is a case of its own.
    /// </summary>
    static InGameBattleResult Stage(out Widget layer)
    {
        MasterDataAccessor.Init();
        new Canvas { new Widget().Fill().As(out var hud), new Widget().Fill().As(out layer) }.LayOutNow();
        DirectionManager.AddTo(layer, hud);
        var result = InGameBattleResult.Build();
        layer.Add((Widget)result.Owner);
        return result;
    }
}
