/*
 * Builds the widget trees of the talk screen, of a talk window and of the emotion marks, each
 * under the path in its Template attribute. TalkScreen and Window make the widgets first, hand
 * them to the component that drives them, and only then tie the clicks to that component's
 * methods. A window holds a left and a right version of the same layout, both made by Side, and
 * the six emotion templates differ only in what they pass to Emotion.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.BattleView.Staging.Motions;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Talks;

/// <summary>The layouts of the talk screen, its windows and the marks of a speaker's emotion.</summary>
static class TalkTemplates
{
    public const string ScreenPath = "UI/InGame/TalkManager";
    public const string WindowPath = "UI/InGame/TalkWindow";
    /// <summary>
    /// Only the start of a path: a two-digit number and L or R complete it, as in "01L", so a path
    /// put together elsewhere must keep that form.
    /// </summary>
    public const string EmotionPath = "Animations/InGame/Talk/Emotion";

    /// <summary>The room above the log in the long layout.</summary>
    public const float LongTop = 120;

    /// <summary>
    /// Used for the log's view and for its content alike, so that the lines are as wide as the
    /// view.
    /// </summary>
    const float LogWidth = 1080;
    const float LogHeight = 900;
    /// <summary>
    /// Sets the portrait's size and, through SpeakerMargin, how far the texts keep clear of it.
    /// </summary>
    const float PortraitSide = 330;
    /// <summary>
    /// Signs rather than indexes: Emotion multiplies its sideways offset by them.
    /// </summary>
    const int Left = -1;
    const int Right = 1;

    /// <summary>
    /// The whole screen is one button, so a tap outside the other controls counts as a press on the
    /// talk. The touch-ignoring panel is added last, after the skip button and the log, and is
    /// handed to the manager as touchIgnorePanel_.
    /// </summary>
    [Template(ScreenPath)]
    internal static InGameTalkManager TalkScreen()
    {
        var screen = new Button
        {
            Props.Shade(0.4f),
            new Image { KeepsAspect = true }
                .Fill()
                .As(out var picture),
            new ScrollView(new Widget().Wide(LogWidth)).Sized(LogWidth, LogHeight).At(Anchor.Bottom).As(out var log),
            new TextButton(GetMessageText(TextId.STAGING_SKIP), ButtonKind.Quiet)
                .Small()
                .At(Anchor.TopRight, -Theme.Padding, -Theme.Padding)
                .As(out var skip),
            new IgnoreTouchUI().Named("TouchIgnorePanel").Fill().As(out var deaf),
        }
            .Fill()
            .Silent();
        screen.ShowsState = false;
        var talk = screen.With(
            new InGameTalkManager
            {
                scrollRect = log,
                longTalkBG = picture,
                touchIgnorePanel_ = deaf,
            }
        );
        screen.OnClick(talk.PressButton);
        skip.OnTap(talk.SkipButton);
        // Any scroll of the log switches log mode on; the scroll's own value is not needed.
        log.Scrolled += _ => talk.LogModeEnable();
        return talk;
    }

    [Template(WindowPath)]
    internal static InGameTalkWindow Window()
    {
        // Both sides are built at once and fill the same window, and the button comes after them
        // so that it lies over both.
        var (left, right) = (Side(isLeft: true), Side(isLeft: false));
        var button = new Button().Named("Button").Fill().Silent();
        var window = new Widget { left.Layout, right.Layout, button }
            .Sized(954, 370)
            .At(Anchor.TopLeft)
            .With(new InGameTalkWindow(left, right, button));
        button.OnClick(window.PressButton);
        return window;
    }

    [Template(EmotionPath + "01L")]
    internal static Widget SurpriseLeft() => Emotion(Symbols.Alert, Theme.Stamina, Left);

    [Template(EmotionPath + "01R")]
    internal static Widget SurpriseRight() => Emotion(Symbols.Alert, Theme.Stamina, Right);

    [Template(EmotionPath + "02L")]
    internal static Widget DoubtLeft() => Emotion(Symbols.Help, Theme.Ally, Left);

    [Template(EmotionPath + "02R")]
    internal static Widget DoubtRight() => Emotion(Symbols.Help, Theme.Ally, Right);

    [Template(EmotionPath + "03L")]
    internal static Widget JoyLeft() => Emotion(Symbols.Heart, Theme.Enemy, Left);

    [Template(EmotionPath + "03R")]
    internal static Widget JoyRight() => Emotion(Symbols.Heart, Theme.Enemy, Right);

    /// <summary>
    /// The mark sits 110 units to the speaker's side and 150 up: Left gives x = -110, Right gives
    /// 110. Pop finds the bubble by name, so the name given to the widget and the one in the motion
    /// must stay the same.
    /// </summary>
    static Widget Emotion(Sprite symbol, Color color, int side)
    {
        var bubble = new Image(Skins.Disc, Theme.Parchment) { new Icon(symbol, 64).Tinted(color) };
        return Props.Moving(
            new Widget { bubble.Named("Bubble").Sized(96).At(side * 110, 150) },
            Once(0.5f, Pop("Bubble", 0.1f))
        );
    }

    static InGameTalkWindow.Side Side(bool isLeft)
    {
        // The portrait's side less 20, so 310: the texts start slightly within the portrait's
        // square.
        const float SpeakerMargin = PortraitSide - 20;
        const float FarMargin = 40;
        // The wide margin goes to the portrait's side: 310 and 40 for a left speaker, 40 and 310
        // for a right one. The name, the text and the arrow all take their margins from this pair,
        // which is what mirrors the layout.
        var (left, right) = isLeft ? (SpeakerMargin, FarMargin) : (FarMargin, SpeakerMargin);
        var layout = new Widget
        {
            new Image(Skins.Window).Fill(top: 50).As(out var balloon),
            new Image()
                .Sized(PortraitSide)
                .At(isLeft ? Anchor.BottomLeft : Anchor.BottomRight, 0, 6)
                .As(out var portrait),
            new Label(Theme.Title with { Size = 38 })
                .Aligned(Anchor.Left)
                .OneLine()
                .FillWidth(left, right)
                .Tall(56)
                .At(Anchor.Top, 0, -66)
                .As(out var name),
            new Label(Theme.Paragraph with { Size = 34, LineHeight = 1.3f })
                .Fill(left, 126, right, 40)
                .As(out var text),
            Props
                .Throbbing(new Icon(Symbols.Down, 40).Tinted(Theme.Gold), 1)
                .At(Anchor.BottomRight, -right, 12)
                .As(out var arrow),
        }.Fill();
        return new(layout, name, text, portrait, balloon, arrow);
    }
}
