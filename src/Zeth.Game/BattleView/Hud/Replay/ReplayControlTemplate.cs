using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Minimap;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hud.Replay;

/// <summary>The look of the replay bar, laid out for the left hand: playback at the foot, faces on the other side.</summary>
static class ReplayControlTemplate
{
    public const int IconsPerTeam = 5;

    /// <summary>Entry 1 is the speed a replay starts at.</summary>
    public static readonly float[] Speeds = [0.5f, 1, 2, 4];

    const float ButtonSize = 112;
    const float IconSize = 84;
    const float IconStep = IconSize + 10;
    const float Foot = 96;
    const float ArrowSize = 30;

    /// <summary>Under the minimap in the top corner, which the replay's hidden lock icons leave free.</summary>
    const float EndButtonTop = 12 + MiniMapTemplate.Side + 20 + 80;

    public static InGameMoveControl Build(InGameCanvas hud)
    {
        var root = new Widget("MoveUI", hud.uiPanel).Fill();

        var play = HudKit
            .CaptionedButton(Symbols.Play, GetMessageText(TextId.REPLAY_PLAY), ButtonSize, ButtonKind.Primary)
            .Inactive();
        var stop = HudKit.CaptionedButton(Symbols.Pause, GetMessageText(TextId.REPLAY_STOP), ButtonSize);
        var playBase = new Widget("PlayButtonBase", root) { play, stop }
            .Sized(ButtonSize)
            .At(Anchor.BottomLeft, 90, Foot + 40)
            .Pivoted(Anchor.Center);

        var speedText = new Label(Theme.Numbers with { Size = 36 }, "×1").OneLine().Fill();
        var speed = new Button(ButtonKind.Quiet.Disc)
        {
            speedText,
            new Label(Theme.Caption, GetMessageText(TextId.REPLAY_SPEED)).At(Anchor.Bottom, 0, -20),
        }
            .Sized(ButtonSize)
            .Named("SpeedButton");
        var arrows = new Image[4];
        var gauge = new Widget("SpeedArrows").Sized(arrows.Length * ArrowSize, ArrowSize).At(Anchor.Top, 0, 24);
        for (int i = 0; i < arrows.Length; i++)
        {
            float x = (i - (arrows.Length - 1) / 2f) * ArrowSize;
            gauge.Add(new Icon(Symbols.Right, ArrowSize).Tinted(Color.White.WithAlpha(0.3f)).At(x, 0));
            arrows[i] = new Icon(Symbols.Right, ArrowSize)
                .Tinted(i <= 1 ? Color.White : Color.White.WithAlpha(0))
                .At(x, 0);
            gauge.Add(arrows[i]);
        }
        var speedBase = new Widget("SpeedButtonBase", root) { speed, gauge }
            .Sized(ButtonSize)
            .At(Anchor.BottomLeft, 90 + ButtonSize + 36, Foot + 40)
            .Pivoted(Anchor.Center);

        var end = HudKit
            .CaptionedButton(Symbols.Home, GetMessageText(TextId.REPLAY_END), ButtonSize, ButtonKind.Danger)
            .Named("EndButton");
        var endBase = new Widget("EndButtonBase", root) { end }
            .Sized(ButtonSize)
            .At(Anchor.TopRight, -90, -EndButtonTop)
            .Pivoted(Anchor.Center);

        var blueIcons = Faces(root, TeamType.TeamTypeBlue, Foot + IconStep + 40);
        var redIcons = Faces(root, TeamType.TeamTypeRed, Foot + 40);

        var totals = new Image(Skins.Glass)
        {
            Total(Theme.Ally, out var blueTotal).At(-86, 0).As(out var blueScore),
            Total(Theme.Enemy, out var redTotal).At(86, 0).As(out var redScore),
        }
            .Named("ForceStoneTotals")
            .Sized(360, 68)
            .At(Anchor.Top, 0, -196);
        root.Add(totals);

        var cancel = new TextButton(GetMessageText(TextId.REPLAY_KEEP_WATCHING), ButtonKind.Quiet).Named(
            "Keep watching"
        );
        var confirm = new TextButton(GetMessageText(TextId.REPLAY_LEAVE), ButtonKind.Danger).Named("Leave");
        var dialog = new Widget("EndDialog", hud.canvasObject)
        {
            Panel.Scrim(),
            new DialogFrame(GetMessageText(TextId.REPLAY_END_TITLE), cancel, confirm)
            {
                new Label(Theme.Body, GetMessageText(TextId.REPLAY_END_CONFIRM)).FillWidth(),
            },
        }
            .Fill()
            .Inactive();

        var bar = root.With(
            new InGameMoveControl
            {
                playButton = play,
                stopButton = stop,
                speedText = speedText,
                movePlaySpeedList = Speeds,
                speedArrow = arrows,
                blueTeamIcons = blueIcons,
                redTeamIcons = redIcons,
                blueTeamTotal = blueTotal,
                redTeamTotal = redTotal,
                endDialog = dialog,
                blueTeamScoreBase = blueScore,
                redTeamScoreBase = redScore,
                playButtonBase = playBase,
                speedButtonBase = speedBase,
                endButtonBase = endBase,
                loadingBase = hud.loadingWindow,
            }
        );
        play.OnTap(bar.ChengePlayState);
        stop.OnTap(bar.ChengePlayState);
        speed.OnTap(bar.ChengePlaySpeed);
        end.OnTap(bar.DialogCreate);
        cancel.OnCancel(bar.CloseDialog);
        confirm.OnTap(bar.ReplayEnd);
        for (int i = 0; i < IconsPerTeam; i++)
        {
            int index = i;
            Tap(blueIcons[i]).OnTap(() => bar.PushCharacterIconBlue(index));
            Tap(redIcons[i]).OnTap(() => bar.PushCharacterIconRed(index));
        }
        return bar;
    }

    /// <summary>One team's row of faces along the foot of the far side, the first face innermost.</summary>
    static Portrait[] Faces(Widget root, TeamType team, float height)
    {
        var faces = new Portrait[IconsPerTeam];
        for (int i = 0; i < faces.Length; i++)
        {
            float x = -60 - (IconsPerTeam - 1 - i) * IconStep;
            faces[i] = new Portrait(size: IconSize);
            faces[i].Frame.Tinted(HudKit.ColorOf(team));
            faces[i].Named($"{team}Icon{i}").At(Anchor.BottomRight, x, height).Pivoted(Anchor.Center).Inactive();
            faces[i].Add(new Button().Named("Follow").Fill());
            root.Add(faces[i]);
        }
        return faces;
    }

    static Button Tap(Portrait face) => (Button)face.Find("Follow")!;

    static Widget Total(Color color, out Label total)
    {
        var stone = new Icon(HudKit.Picture("force_stone"), 44).At(-44, 0);
        total = new Label(Theme.Numbers with { Size = 36 }, "0").Colored(color).OneLine().Sized(96, 56).At(24, 0);
        return new Widget { stone, total }.Sized(160, 60);
    }
}
