using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Results;

/// <summary>The result of a finished quest: the count of what was earned, the drops, and the way on.</summary>
public sealed partial class HomeResultContent(HomeResultContent.Parts parts) : HomeContent
{
    /// <summary>A quest id is its chapter's id and one more digit.</summary>
    const int QuestDigits = 10;

    /// <summary>Quest ids from here on are daily quests, whose map opens on the current chapter.</summary>
    const int FirstDailyQuest = 20000;

    const float MapWait = 1;
    const float PanelFadeSeconds = 0.3f;
    static string QuestClear => GetMessageText(TextId.RESULT_QUEST_CLEAR);
    const float LoadingFadeOutDelay = 1;

    static readonly string[] evaluationLetters = ["D", "C", "B", "A", "S"];

    public Widget? currentObject { get; private set; }
    public int resultNum { get; private set; }
    public bool firstFlg { get; private set; }
    public bool tapGuard { get; private set; }

    public HomeResultMain Sequence => parts.ResultMain;
    public HomeResultGetItems Drops => parts.ResultGetItems;

    /// <summary>The pieces of the page, as its template lays them out.</summary>
    public sealed record Parts(
        Label Title,
        Widget Clear,
        Widget WinObj,
        Widget LoseObj,
        Widget DrawObj,
        HomeResultMain ResultMain,
        HomeResultGetItems ResultGetItems,
        Widget ResulutContentWindow,
        Widget TrophyWindow,
        Button Retry,
        Button Top,
        Button Next,
        Widget EvaluationObj,
        Button EvaluationNext,
        Label EvaluationRank,
        Label GoldMedal,
        Label SilverMedal,
        Widget ItemBonusAnimation
    );

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static Payload Data => State.resultData.data;
    static bool IsQuest => VesselManager.challengeGameModeData.isGameModeQuest();

    public override void Open(PageParameters? param)
    {
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_OUTGAME);
        Manager.MainCameraOff();
        Manager.footer.Owner.Active = false;
        Manager.header.Owner.Active = false;
        parts.Title.Text = IsQuest
            ? TitleOf(CurrentQuest.quest_name) is { Length: > 0 } name
                ? name
                : QuestClear
            : "";
        parts.Clear.Active = IsQuest;
        TitleDestroy();
        HideWaysOn();
        currentObject = (Widget)parts.ResultMain.Owner;
        parts.ResultMain.Init(this);
        base.Open(param);
    }

    /// <summary>
    /// Until the count has run, its own Next is the only way on. An online battle's way off is the page's Next after
    /// the trophy window: a retry or the top page would leave before the trophy rewards and the battle's chest.
    /// </summary>
    public void HideWaysOn()
    {
        parts.Next.Active = false;
        parts.TrophyWindow.Active = false;
        parts.Retry.Active = parts.Top.Active = !VesselManager.challengeGameModeData.isGameModeMultiBattle();
    }

    public override void Show(PageParameters? param)
    {
        if (currentObject == (Widget)parts.ResultGetItems.Owner)
            parts.ResultGetItems.ReturnItemGetEffect();
        // Handing the next new character over has put its page above this one, which stays hidden below it.
        if (Manager.GetCurrentContent() == this)
            base.Show(param);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        State.resultData = default;
    }

    /// <summary>The quest's name on one line, or on two where it holds an ideographic space.</summary>
    public static string TitleOf(string questName) =>
        questName.Split('\u3000') switch
        {
            [var only] => only,
            [var first, var second, ..] => $"{first}\n{second}",
            _ => "",
        };

    public void TitleDestroy()
    {
        if (!VesselManager.challengeGameModeData.isGameModeMultiBattle())
            return;
        parts.Title.Text = "";
        parts.Clear.Active = false;
    }

    public void WinningorlosingDraw(int result)
    {
        if (result is >= 0 and <= 2)
        {
            parts.WinObj.Active = result == 0;
            parts.LoseObj.Active = result == 1;
            parts.DrawObj.Active = result == 2;
        }
        resultNum = result;
        parts.ResultMain.ResultTextSet();
    }

    public int ResultNumData() => resultNum;

    public bool IsTrophyWindowShown => parts.TrophyWindow.Active;

    /// <summary>The trophy window takes the place of the count's.</summary>
    public void ShowTrophyWindow()
    {
        parts.ResulutContentWindow.Active = false;
        parts.TrophyWindow.Active = true;
    }

    public void ShowNext() => parts.Next.Active = true;

    public void OpenGetItems(Payload data)
    {
        if (VesselManager.challengeGameModeData.isGameModeMultiBattle())
            return;
        if (!data.Exists)
        {
            parts.ResulutContentWindow.Active = false;
            parts.Next.Active = true;
            return;
        }
        if (!data.Has("drop_rewards"))
        {
            OpenQuestFirstClearDialog(data);
            return;
        }
        if (currentObject is { } shown)
            Tween
                .To(1, 0, PanelFadeSeconds, value => shown.Alpha = value)
                .For(shown)
                .OnComplete(() => shown.Active = false);
        currentObject = (Widget)parts.ResultGetItems.Owner;
        FadeIn(currentObject);
        parts.ResultGetItems.Init(this);
    }

    /// <summary>The evaluation panel of an event; its letter comes from a value held to 0 to 4.</summary>
    public void EventBattleRewards(Payload data)
    {
        FadeIn(parts.EvaluationObj);
        var rewards = data["evaluation_rewards"];
        parts.EvaluationRank.Text = EvaluationLetter(rewards["evaluation"].Or(0));
        parts.GoldMedal.Text = $"{rewards["gold_medal"].Or(0)}";
        parts.SilverMedal.Text = $"{rewards["silver_medal"].Or(0)}";
    }

    static void FadeIn(Widget panel)
    {
        (panel.Active, panel.Alpha) = (true, 0);
        Tween.To(0, 1, PanelFadeSeconds, value => panel.Alpha = value).For(panel);
    }

    public static string EvaluationLetter(int evaluation) =>
        evaluationLetters[Math.Clamp(evaluation, 0, evaluationLetters.Length - 1)];

    /// <summary>Goes on to the first-clear rewards, which the panel would otherwise never reach.</summary>
    public void EventBattleRewardsNext()
    {
        parts.EvaluationNext.Interactable = false;
        parts.EvaluationObj.Active = false;
        OpenQuestFirstClearDialog(Data);
    }

    public bool ExistsItemBonus() => Data.Exists && State.IsResultData("battle_bonus");

    public bool IsAchieveData() => Data.Exists && State.IsResultData("achivement");

    static questsTable CurrentQuest
    {
        get
        {
            var quest = new questsTable();
            MasterDataAccessor.GetQuestsMasterTable().GetQuest(VesselManager.challengeGameModeData.questid, ref quest);
            return quest;
        }
    }

    /// <summary>The chapter that the map opens on after a quest; none leaves the one it showed.</summary>
    public static int? NextChapterOf(int nextQuestId) =>
        nextQuestId is >= QuestDigits and < FirstDailyQuest ? nextQuestId / QuestDigits : null;
}
