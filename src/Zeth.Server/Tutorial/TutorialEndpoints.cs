using Zeth.Game.Core;
using Zeth.Server.Quests;

namespace Zeth.Server.Tutorial;

/// <summary>
/// The request that passes a tutorial step. Only the stored step can be passed; the one passed just before is answered
/// again as it was, so a retry after a lost answer neither fails nor gives twice. Anything else changes nothing.
/// </summary>
static class TutorialEndpoints
{
    /// <summary>The steps in the order that a player passes them; the last one stays.</summary>
    static readonly int[] Steps =
    [
        GlobalConst.TutorialStepStart,
        GlobalConst.TutorialStepStory,
        GlobalConst.TutorialStepBattle1,
        GlobalConst.TutorialStepBattle2,
        GlobalConst.TutorialStepBattle3,
        GlobalConst.TutorialStepNameInput,
        GlobalConst.TutorialStepGacha,
        GlobalConst.TutorialStepDeckEdit,
        GlobalConst.TutorialStepEquip,
        GlobalConst.TutorialStepRune,
        GlobalConst.TutorialStepGetBoostItem,
        GlobalConst.TutorialStepEnd,
    ];

    [Endpoint(ApiType.Type.Tutorial, BadText = RC_NG_WORD_ERROR)]
    static object UpdateStep(Call call)
    {
        int asked = call["step"].Int;
        int stored = call.Profile.tutorial_flag;
        if (asked != stored)
            return TutorialAnswer.Of(call, asked) ?? throw new Refusal(RC_TUTORIAL_STEP_MISMATCH_ERROR);

        var answer = new WireMap();
        if (call["skip"].Or(0) == 1)
            Skip(call);
        else
        {
            TutorialLessons.Give(call, stored, answer);
            call.Profile.tutorial_flag = After(stored);
        }
        answer["step"] = call.Profile.tutorial_flag;
        answer["user_info"] = Packing.Members(call.Profile);
        if (stored != GlobalConst.TutorialStepEnd)
            TutorialAnswer.Keep(call, stored, answer);
        return answer;
    }

    static int After(int step) =>
        Array.IndexOf(Steps, step) is >= 0 and var at
            ? Steps[Math.Min(at + 1, Steps.Length - 1)]
            : throw new Refusal(RC_TUTORIAL_STEP_MISMATCH_ERROR);

    /// <summary>Leaves the rest of the tutorial out: its lessons count as cleared, and nothing more is given.</summary>
    static void Skip(Call call)
    {
        QuestProgress.FinishTutorial(call.Db, call.ViewerId, call.Backend.Tables);
        call.Profile.tutorial_flag = GlobalConst.TutorialStepEnd;
    }
}
