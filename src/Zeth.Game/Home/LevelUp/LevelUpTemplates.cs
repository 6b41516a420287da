/*
 * Builds two widget trees and wires them to the components that run them: the result pop-up,
 * driven by PlayerLevelUP, and the shorter flourish, driven by PlayerLVUpAnimation. Both move
 * through clips whose tracks name their nodes by string, so a name in a tree and the name in its
 * track must change together. The pop-up comes back inactive and waits for PlayerLevelUP.Init,
 * which fills the labels, activates the root and starts the sounds. The flourish needs no such
 * call, since its clip plays by itself and its component sets its own removal timer.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.LevelUp;

/// <summary>Lays out the level-up pop-up and the flourish, for the result screens.</summary>
public static class LevelUpTemplates
{
    public const string PopupPath = "UI/Home/Result/PlayerLevelUp";
    public const string FlourishPath = "Animations/Home/PlayerLevelUp";

    /// <summary>
    /// The text is looked up on each read, while nameof(Heading) gives the fixed node name
    /// "Heading" that the tracks rely on, whatever the language.
    /// </summary>
    static string Heading => GetMessageText(TextId.LEVEL_UP_HEADING);
    const float PopSeconds = 0.3f;
    const float CardInner = 760;

    /// <summary>Inactive until its Init. Its pieces appear in time with its sounds, or all at once on a tap.</summary>
    [Template(PopupPath)]
    public static PlayerLevelUP Popup()
    {
        // One card holds it all, so that the heading and the number stand on a panel of their own over the dim page.
        var root = new Widget
        {
            Panel.Scrim(),
            new Button().Named("Skip").Fill().Silent().As(out var skip),
            new Column(Theme.Gap, Theme.Padding)
            {
                new Label(Theme.Display, Heading).Named(nameof(Heading)),
                new Widget("Number")
                {
                    new Image(Skins.Glow, Theme.Gold).Named("NumEffect").Sized(420).As(out var glow),
                    new Label(Theme.Display with { Size = 200, Outline = 12, Color = Color.White })
                        .Named("LevelNum")
                        .As(out var level),
                }.Sized(CardInner, 300),
                new Column(Theme.Gap)
                {
                    Line("Level", HomeArt.Icon("train"), new Label(Theme.Body).As(out var caption), out var levelText),
                    Line(
                        "Stamina",
                        HomeArt.Stamina,
                        new Label(Theme.Body, GetMessageText(TextId.LEVEL_UP_MAX_STAMINA)),
                        out var stamina
                    ),
                    Line(
                        "Friends",
                        HomeArt.Icon("friends"),
                        new Label(Theme.Body, GetMessageText(TextId.LEVEL_UP_MAX_FRIENDS)),
                        out var friends
                    ),
                }
                    .Named("Gains")
                    .Wide(CardInner),
                new TextButton(MasterDataAccessor.GetMessageText(TextId.COMMON_OK), ButtonKind.Primary)
                    .Named("Close")
                    .As(out var close),
            }
                .Backed(Skins.Window)
                .Named("Card")
                .At(Anchor.Center),
        }
            .Fill()
            .Inactive();
        // The caption is built without words; this component writes them in its OnStart. It casts
        // its owner to Label, so it must sit on the label itself.
        caption.With(new UserLevelStringSet());

        // The starts 0.65, 1.1, 2, 2.4, 2.8 and 3.2 equal the delays in PlayerLevelUP's
        // laterSounds, so a change here needs the same change there. "Gains" pops before the three
        // rows because it holds them. The last pop ends at 3.2 + 0.3 = 3.5, exactly the clip's
        // length, which leaves no room for a later start.
        var show = new AnimationClip("Show", PlayerLVUpAnimation.ANIMATON_LOOP_TIME)
        {
            Tracks =
            [
                Pop("Card", 0),
                Pop(nameof(Heading), 0.15f),
                Pop("LevelNum", 0.65f),
                new("NumEffect", AnimatedValue.Alpha, new(0.65f, 0), new(1.1f, 1)),
                Pop("Gains", 1.1f),
                Pop("Level", 2),
                Pop("Stamina", 2.4f),
                Pop("Friends", 2.8f),
                Pop("Close", 3.2f),
            ],
        };
        var clips = root.With(new ClipPlayer(show) { AutoPlay = show.Name });
        var popup = root.With(new PlayerLevelUP(level, glow, levelText, stamina, friends));
        // The first handler mutes the sounds still waiting; the second puts the clip at its end,
        // where every piece has its full size. The pop-up stays open, because closing belongs to
        // the Close button.
        skip.OnClick(popup.Skip).OnClick(() => clips.Play(show.Name, progress: 1));
        close.OnTap(popup.CloseButton);
        return popup;
    }

    /// <summary>
    /// The root is a button that fills the page, so a tap outside the heading also ends the
    /// flourish.
    /// </summary>
    [Template(FlourishPath)]
    public static PlayerLVUpAnimation Flourish()
    {
        // PlayerLVUpAnimation removes the object after this same time, so the motion and the
        // removal end together.
        const float End = PlayerLVUpAnimation.ANIMATON_LOOP_TIME;
        var root = new Button
        {
            new Widget(nameof(Heading))
            {
                new Image(Skins.Glow, Theme.Gold).Sized(1000, 420),
                new Label(Theme.Display, Heading),
            },
        }
            .Fill()
            .Silent();
        // The heading drifts by 120 over the whole 3.5 seconds and fades during the last half
        // second, from 3.0 to 3.5.
        var rise = new AnimationClip("Rise", End)
        {
            Tracks =
            [
                Pop(nameof(Heading), 0),
                new(nameof(Heading), AnimatedValue.Position, new(0, 0, 0, 0), new(End, 0, 120, 0, Ease.OutQuad)),
                new(nameof(Heading), AnimatedValue.Alpha, new(End - 0.5f, 1), new(End, 0)),
            ],
        };
        var flourish = root.With(new PlayerLVUpAnimation(root.With(new ClipPlayer(rise) { AutoPlay = rise.Name })));
        root.OnClick(flourish.LVUpSkip);
        return flourish;
    }

    /// <summary>
    /// The name is the node that the Show clip pops, and the value label goes out for PlayerLevelUP
    /// to fill. MarkGains recolours the stamina and friends values; the level keeps the colour
    /// given here.
    /// </summary>
    static Row Line(string name, Sprite? icon, Label caption, out Label value) =>
        new Row(Theme.Gap, padding: Theme.Gap)
        {
            new Icon(icon, 64),
            caption,
            new Spacer(),
            new Label(Theme.Numbers with { Size = 44, Color = Theme.Good }).As(out value),
        }
            .Backed(Skins.Inset)
            .Named(name)
            .FillWidth();

    /// <summary>
    /// Scales a node from 0 to 1 over PopSeconds: Pop("Level", 2) grows from 2 to 2.3, a little
    /// past full size before it settles.
    /// </summary>
    static Track Pop(string node, float time) =>
        new(node, AnimatedValue.Scale, new(time, 0, 0, 1), new(time + PopSeconds, 1, 1, 1, Ease.OutBack));
}
