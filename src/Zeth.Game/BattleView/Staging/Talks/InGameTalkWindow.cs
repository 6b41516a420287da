using Zeth.Game.MasterData.Presentation;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Staging.Talks;

/// <summary>One speech window: a portrait, a name, and a line that types itself.</summary>
public sealed class InGameTalkWindow(InGameTalkWindow.Side leftWindow, InGameTalkWindow.Side rightWindow, Button button)
    : HomeAnimationItem
{
    public const float ShakeSeconds = 1;

    const float ShakeStrength = 40;
    const float textUpdateTime = 0.01f;

    /// <summary>Who taps this soon after the last letter is in a hurry, and gets the next line whole.</summary>
    const float HurryTime = 0.2f;

    static readonly Color[] nameColors = [Color.FromBytes(42, 133, 210), Color.FromBytes(224, 96, 117), Color.White];
    static readonly Color disableColor = new(0.6f, 0.6f, 0.6f);

    TalkLine line = new("");
    Action<bool>? callback;
    Tween? actionTween;
    float passedTime;
    bool tapStop;

    /// <summary>The speaker's side.</summary>
    public Side Main
    {
        get => field ?? leftWindow;
        private set;
    }

    /// <summary>The window stays in use: one tap completes the line, and only the next one advances.</summary>
    public bool SameWindow { get; set; }
    public bool IsEnd { get; set; }

    /// <summary>
    /// A tap while a line types passes it whole to the log and opens the next; the last line has no log after it, so
    /// there the tap only completes it, and the next one ends the talk.
    /// </summary>
    public bool IsLastLine { get; set; }

    /// <param name="talkNotFade">Shows the whole line at once.</param>
    /// <param name="callback">Asks for the next line, and tells whether to show that at once.</param>
    public void Init(talkTable talkMaster, bool talkNotFade, Action<bool> callback, bool sameWindow)
    {
        (this.callback, SameWindow, IsEnd, passedTime) = (callback, sameWindow, false, 0);
        ShowSpeaker(talkMaster);
        if (talkMaster.shake == 1)
            Shake();
        SoundManagerEx.Instance.Play(talkMaster.voice_id);
        (line, Main.Text.Text) = (new(talkMaster.text), "");
        if (talkNotFade)
            Complete();
    }

    public void PressButton()
    {
        if (tapStop)
            return;
        bool wasComplete = IsEnd;
        Complete();
        if ((SameWindow || IsLastLine) && !wasComplete)
            return;
        if (SameWindow)
            SoundManagerEx.Instance.Play(SoundId.SE_INGAME_WINDOW);
        else
            Pass();
        callback?.Invoke(passedTime < HurryTime);
    }

    public void ActionKill() => actionTween?.Kill(complete: true);

    protected override void OnFrame()
    {
        passedTime += Clock.UnscaledDelta;
        IsEnd |= line.IsComplete;
        if (line.IsComplete || passedTime <= textUpdateTime)
            return;
        line.BaseTextUpdate();
        (Main.Text.Text, passedTime) = (line.Shown, 0);
        if (!IsEnd)
            SoundManagerEx.Instance.Play(SoundId.SE_INGAME_TEXT);
    }

    void ShowSpeaker(talkTable row)
    {
        Main = row.position == 0 ? leftWindow : rightWindow;
        (leftWindow.Layout.Active, rightWindow.Layout.Active) = (Main == leftWindow, Main == rightWindow);
        Main.Name.Text = row.name;
        Main.Portrait.Sprite = SpriteLoader.LoadCharacterTalkIcon(row.character_id);
        Main.Portrait.Color =
            row.character_color != "0" && Color.TryParse($"#{row.character_color}", out var tint) ? tint : Color.White;
        if (row.color >= 0 && row.color < nameColors.Length)
            leftWindow.Name.Color = rightWindow.Name.Color = nameColors[row.color];
    }

    // The side shakes rather than the window, whose place belongs to the log.
    void Shake()
    {
        var layout = Main.Layout;
        actionTween = Tween.To(ShakeStrength, 0, ShakeSeconds, Jolt).Eased(Ease.Linear).Unscaled().For(layout).Kept();

        void Jolt(float reach) =>
            layout.AnchoredPosition =
                new Vector2(Chance.Cosmetic.Range(-1f, 1f), Chance.Cosmetic.Range(-1f, 1f)) * reach;
    }

    void Complete()
    {
        line.Complete();
        (Main.Text.Text, IsEnd) = (line.Shown, true);
    }

    void Pass()
    {
        tapStop = true;
        button.Active = Main.Arrow.Active = false;
        Main.Text.Color = Main.Balloon.Color = Main.Portrait.Color = disableColor;
        Main.Name.Color *= disableColor;
    }

    /// <summary>The window as it is laid out for a speaker on the left or on the right.</summary>
    public sealed record Side(Widget Layout, Label Name, Label Text, Image Portrait, Image Balloon, Widget Arrow);
}
