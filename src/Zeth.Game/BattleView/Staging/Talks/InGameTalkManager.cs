/*
 * Runs a talk from its first window to its end. StartTalk keeps the rows, disables the UI panel
 * and opens the first window; a tap goes to the newest window, which calls NextTalk when it is
 * done. NextTalk leaves the log, slides the older windows down and opens the next, or ends the
 * talk once the rows run out. Waits and tweens use real or unscaled time, so a slowed or stopped
 * game clock does not hold the talk up.
 */
using Zeth.Game.Battle.World.Scripting;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Talks;

/// <summary>The talk screen: speech windows one after another, of which the older slide down into a log.</summary>
public sealed partial class InGameTalkManager : HomeAnimationItem
{
    const float WindowPitch = 400;
    const float SlideSeconds = 0.3f;
    const float DeafSeconds = 1;
    const float EndSeconds = 0.5f;
    const float ReadableAlpha = 0.9f;

    static readonly Vector2 newestPlace = new(63, -93);

    /// <summary>
    /// Oldest first, one window per row shown; the row index and the slide distances both depend on
    /// this order.
    /// </summary>
    readonly List<InGameTalkWindow> setObjecstList = [];
    readonly Dictionary<string, SceneObject> TalkIconList = [];
    List<talkTable> talkList = [];
    SceneObject? currentTalkAnim;
    Action? onEndAction;
    int skipEventID;
    bool isEndTalk;

    /// <summary>The talk is ending, or asks whether to.</summary>
    bool isTapSkip;

    public required ScrollView scrollRect { get; init; }
    public required Image longTalkBG { get; init; }
    public required Widget touchIgnorePanel_ { get; init; }

    /// <summary>
    /// The number of windows is also the index of the next row, so the row on show is talkIndex -
    /// 1.
    /// </summary>
    int talkIndex => setObjecstList.Count;
    InGameTalkWindow currentWindow => setObjecstList[^1];

    /// <summary>Lets the log take the whole height, over a picture if one is named.</summary>
    public void SetLongPart(string imageName)
    {
        scrollRect.FillHeight(TalkTemplates.LongTop, 0);
        longTalkBG.Sprite = imageName == "" ? null : ResourcesUtil.Load<Sprite>(imageName);
    }

    /// <param name="talkList">At least one row.</param>
    public void StartTalk(List<talkTable> talkList, int skipID, Action? callBack, bool isEndTalk)
    {
        (this.talkList, skipEventID, onEndAction, this.isEndTalk) = (talkList, skipID, callBack, isEndTalk);
        DirectionManager.instance.SetUIPanelEnable(false);
        CreateTalkWindow(nextTalkNotFade: false);
        Tween.After(DeafSeconds, () => touchIgnorePanel_.Active = false).Unscaled().For(this);
    }

    public void PressButton()
    {
        // A tap counts only once the newest window is nearly opaque and nothing is sliding, so a
        // line can't be passed before it can be read.
        if (currentWindow.canvasGroup.Alpha >= ReadableAlpha && logMode_ != eLogMode.MOVE_ANIMATION)
            currentWindow.PressButton();
    }

    public void NextTalk(bool nextTalkNotFade)
    {
        // The order matters: LogTakesAdvance changes the log's state, so it must not run while the
        // talk is ending or asking.
        if (isTapSkip || LogTakesAdvance())
            return;
        if (talkIndex < talkList.Count)
            StartRoutine(MoveAnimation(nextTalkNotFade));
        else
            StartRoutine(EndAnimation(isSkip: false));
    }

    public void SkipButton()
    {
        if (isTapSkip)
            return;
        // Set before the dialog opens, so that no tap advances the talk behind it; only "no"
        // clears it again.
        isTapSkip = true;
        if (skipEventID == 0)
        {
            StartRoutine(EndAnimation(isSkip: false));
            return;
        }
        DialogManager.OfScene.CreateDialog(
            GetMessageText(TextId.TALK_SKIP),
            () => isTapSkip = false,
            () => StartRoutine(EndAnimation(isSkip: true)),
            GetMessageText(TextId.COMMON_NO),
            GetMessageText(TextId.COMMON_YES),
            isBackKey: false
        );
    }

    void CreateTalkWindow(bool nextTalkNotFade)
    {
        var row = talkList[talkIndex];
        // Completing the shake of the previous window brings its layout back to rest before it
        // becomes part of the log.
        setObjecstList.LastOrDefault()?.ActionKill();
        var window = Props.Place<InGameTalkWindow>(TalkTemplates.WindowPath, scrollRect.Content);
        window.rectTransform.AnchoredPosition = newestPlace;
        window.Init(row, nextTalkNotFade, NextTalk, sameWindow: false);
        // The window is not in the list yet, so talkIndex is still its own row: with three rows,
        // the third window sees 2 == 3 - 1.
        window.IsLastLine = talkIndex == talkList.Count - 1;
        ShowEmotion(row, window.Main.Portrait);
        if (!nextTalkNotFade)
        {
            window.FadeIn();
            window.tweener?.Unscaled();
        }
        setObjecstList.Add(window);
        scrollRect.Content.Height = WindowPitch * (talkIndex + 1);
    }

    void ShowEmotion(talkTable row, Image portrait)
    {
        // Icons are hidden rather than destroyed, because the dictionary keeps one per path for
        // later rows.
        currentTalkAnim?.Active = false;
        if (row.icon_type == 0)
            return;
        // Type 3 on the left, for instance, ends the path in "03L".
        string path = $"{TalkTemplates.EmotionPath}{row.icon_type:00}{(row.position == 0 ? 'L' : 'R')}";
        currentTalkAnim =
            TalkIconList.GetValueOrDefault(path) ?? ResourcesUtil.Load<Template>(path)?.Instantiate(portrait);
        if (currentTalkAnim is null)
            return;
        TalkIconList[path] = currentTalkAnim;
        // A cached icon may still hang on an older window's portrait, so it moves to the new one.
        // Dividing by the portrait's scale cancels it: on a portrait mirrored by -1 the icon gets
        // -1 and appears unmirrored.
        currentTalkAnim.SetParent(portrait);
        (currentTalkAnim.LocalScale, currentTalkAnim.Active) = (Vector3.One / portrait.LocalScale, true);
    }

    IEnumerator<Wait> MoveAnimation(bool nextTalkNotFade)
    {
        logMode_ = eLogMode.MOVE_ANIMATION;
        SoundManagerEx.Instance.Play(SoundId.SE_INGAME_WINDOW);
        if (talkList[talkIndex - 1].shake == 1)
            yield return Wait.RealSeconds(InGameTalkWindow.ShakeSeconds);
        // Each window's target follows from its age, not from where it is now. With two windows,
        // the older goes to -93 - 800 = -893 and the newer to -493, which frees the place at -93
        // for the next.
        foreach (var (index, window) in setObjecstList.Index())
            window
                .rectTransform.TweenAnchoredY(newestPlace.Y - WindowPitch * (talkIndex - index), SlideSeconds)
                .Unscaled();
        yield return Wait.RealSeconds(SlideSeconds);
        CreateTalkWindow(nextTalkNotFade);
        // Taps are ignored until this reset, so it comes only after the new window exists.
        logMode_ = eLogMode.IDLE;
    }

    IEnumerator<Wait> EndAnimation(bool isSkip)
    {
        isTapSkip = true;
        // An end talk stays on screen: it is neither faded here nor destroyed below.
        if (!isEndTalk)
        {
            FadeOut();
            tweener?.Unscaled();
        }
        yield return Wait.RealSeconds(EndSeconds);
        DirectionManager.instance.SetUIPanelEnable(true, set: false);
        if (isSkip)
            JumpToSkipTrigger();
        else
            onEndAction?.Invoke();
        if (!isEndTalk)
            Owner.Destroy();
    }

    void JumpToSkipTrigger()
    {
        // For a skip id of 5, triggers 0 to 4 are disabled and 5 is enabled. On this path the end
        // callback is not called; the stage event takes its place.
        var stage = StageEventServer.Instance;
        for (int triggerId = 0; triggerId < skipEventID; triggerId++)
            stage?.DisableTriggerID(triggerId);
        TimeScaleUtil.Resume();
        stage?.EnableTriggerID(skipEventID);
    }
}
