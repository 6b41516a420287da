using Zeth.Game.BattleView.Staging;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Home.Tutorial;

/// <summary>Plays one talk of the talk table in a single speech window over the home screen, then runs a callback.</summary>
public sealed class TutorialTalkManager(Widget viewWindow, Widget talkAnimation) : HomeAnimationItem
{
    const float EndSeconds = 0.5f;
    static readonly Vector2 windowPlace = new(63, -93);

    readonly Dictionary<string, SceneObject> TalkIconList = [];
    List<talkTable> talkList = [];
    InGameTalkWindow? window;
    SceneObject? currentTalkAnim;
    int talkIndex;
    bool isEnding;

    /// <summary>Runs once the player has gone through the talk; it stays set for the next talk.</summary>
    public Action? callback { get; set; }

    /// <summary>Waits half a second after the fade-out starts before <see cref="callback"/> runs.</summary>
    public bool isEndAnimationWait { get; set; } = true;

    /// <summary>The talk played last.</summary>
    public int TalkId { get; private set; }

    /// <summary>Whether a talk is on the screen.</summary>
    public bool IsTalking => Owner.Active && window is not null && !isEnding;

    public void SetTalk(int talkId)
    {
        Owner.Active = true;
        canvasGroup.Alpha = 1;
        canvasGroup.TakesTouches = true;
        (TalkId, talkIndex, talkList, isEnding) = (talkId, 0, [], false);
        MasterDataAccessor.GetTalkMaster().Get(talkId, talkList);
        if (talkList.Count == 0)
        {
            // A missing talk must not leave the player before a dark screen with nothing to read.
            Log.Warning($"The talk {talkId} has no lines.");
            End();
            return;
        }
        CreateTalkWindow();
    }

    /// <summary>Plays the given lines from the line the layer stands at, in one window.</summary>
    public void StartTalk(List<talkTable> lines)
    {
        Owner.Active = true;
        canvasGroup.Alpha = 1;
        canvasGroup.TakesTouches = true;
        (talkList, isEnding) = (lines, false);
        if (talkIndex >= talkList.Count)
        {
            End();
            return;
        }
        CreateTalkWindow();
    }

    public void NextTalk()
    {
        if (isEnding || window is null)
            return;
        if (talkIndex >= talkList.Count)
        {
            End();
            return;
        }
        window.Init(talkList[talkIndex++], talkNotFade: false, _ => NextTalk(), sameWindow: true);
    }

    public void PressButton()
    {
        if (!isEnding)
            window?.PressButton();
    }

    public void SkipButton()
    {
        if (!isEnding)
            End();
    }

    void CreateTalkWindow()
    {
        CloseWindow();
        window = Props.Place<InGameTalkWindow>(TalkTemplates.WindowPath, viewWindow);
        window.rectTransform.AnchoredPosition = windowPlace;
        var row = talkList[talkIndex++];
        window.Init(row, talkNotFade: false, _ => NextTalk(), sameWindow: true);
        ShowEmotion(row, window.Main.Portrait);
        window.FadeIn();
    }

    void ShowEmotion(talkTable row, Image portrait)
    {
        if (row.icon_type == 0)
            return;
        string key = $"{row.icon_type}{row.position}";
        if (!TalkIconList.TryGetValue(key, out currentTalkAnim))
        {
            string path = $"{TalkTemplates.EmotionPath}{row.icon_type:00}{(row.position == 0 ? 'L' : 'R')}";
            currentTalkAnim = ResourcesUtil.Load<Template>(path)?.Instantiate(portrait);
            if (currentTalkAnim is null)
                return;
            TalkIconList[key] = currentTalkAnim;
        }
        currentTalkAnim.SetParent(portrait);
        (currentTalkAnim.LocalScale, currentTalkAnim.Active) = (Vector3.One / portrait.LocalScale, true);
    }

    /// <summary>Only once per talk, however the player taps or skips.</summary>
    void End()
    {
        isEnding = true;
        canvasGroup.TakesTouches = false;
        FadeOut();
        StartRoutine(EndAnimation());
    }

    IEnumerator<Wait> EndAnimation()
    {
        if (isEndAnimationWait)
            yield return Wait.RealSeconds(EndSeconds);
        CloseWindow();
        callback?.Invoke();
    }

    /// <summary>The icons outlive the window, for the next talk to use again.</summary>
    void CloseWindow()
    {
        currentTalkAnim?.SetParent(talkAnimation);
        currentTalkAnim?.Active = false;
        currentTalkAnim = null;
        window?.Owner.Destroy();
        window = null;
    }
}
