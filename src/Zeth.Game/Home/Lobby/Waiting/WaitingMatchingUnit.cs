using System.Globalization;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Home.Lobby.Waiting;

/// <summary>
/// The time panel of a team's room while it waits for matching: the time passed and the time forecast, with the
/// colours and the map header of three against three when the mode is one.
/// </summary>
public sealed class WaitingMatchingUnit(WaitingMatchingUnit.Parts parts) : HomeAnimationItem
{
    public const string THIRD_BACK_STRING = "UI/Home/Battle/Header3on3_";

    /// <summary>The references that the template hands over, with the colours of three against three.</summary>
    public sealed record Parts(
        Label textPassTime,
        Label textForecastTIme,
        Image bg,
        Image grd,
        Image upperGrd,
        Widget header3on3,
        Widget header5on5,
        Color bg3on3,
        Color grd3on3,
        Color upperGrd3on3,
        ClipPlayer minion,
        Image minionFace
    );

    /// <summary>The minion's hop when matching has found a battle.</summary>
    public const string MatchedState = "MachingPlayA";

    const string MinionFace = "Face";
    const string MinionPicture = "waiting_minion";

    static readonly AnimationClip matched = new(MatchedState, 0.9f)
    {
        Tracks =
        [
            new(
                MinionFace,
                AnimatedValue.Position,
                new Keyframe(0, 0, 0, 0),
                new(0.2f, 0, 40, 0, Ease.OutCubic),
                new(0.4f, 0, 0, 0, Ease.InCubic),
                new(0.6f, 0, 24, 0, Ease.OutCubic),
                new(0.9f, 0, 0, 0, Ease.InCubic)
            ),
            new(MinionFace, AnimatedValue.Scale, new Keyframe(0, 1), new(0.45f, 1.25f, Ease.OutBack), new(0.9f, 1)),
        ],
    };

    public Label textPassTime => parts.textPassTime;
    public Label textForecastTIme => parts.textForecastTIme;
    public Widget header3on3 => parts.header3on3;
    public Widget header5on5 => parts.header5on5;
    public ClipPlayer minion => parts.minion;

    // Pictures load once the game has its resources, which a template may be built before.
    protected override void OnCreate()
    {
        base.OnCreate();
        parts.minionFace.Sprite = Top.BattleTopArt.Picture(MinionPicture);
    }

    /// <param name="time">Seconds waited; the panel shows whole minutes and seconds.</param>
    public void setPassTime(float time) => parts.textPassTime.Text = MinutesAndSeconds((int)time);

    /// <param name="time">Seconds that the wait is expected to last.</param>
    public void BuildEstimateTime(int time) => parts.textForecastTIme.Text = MinutesAndSeconds(time);

    public static string MinutesAndSeconds(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    /// <summary>The look of three against three, with the header of the map of the battle row given.</summary>
    public void Set3on3Data(int battleMasterId)
    {
        int questId = MasterDataAccessor.GetBattleMasterTable().GetQuestId(battleMasterId);
        (parts.bg.Color, parts.grd.Color, parts.upperGrd.Color) = (parts.bg3on3, parts.grd3on3, parts.upperGrd3on3);
        parts.header3on3.Active = true;
        string path = THIRD_BACK_STRING + questId.ToString(CultureInfo.InvariantCulture);
        if (ResourcesUtil.Load<Template>(path)?.Instantiate(parts.header3on3) is Widget header)
        {
            header.LocalPosition = Vector3.Zero;
            header.LocalScale = Vector3.One;
            header.Fill();
        }
        parts.header5on5.Active = false;
    }

    /// <summary>A strip as tall as a button, so that it stands in the room's foot beside the cancel button.</summary>
    public static WaitingMatchingUnit Build()
    {
        var panel = new Panel(Skins.Window)
        {
            new Image(Theme.Steel)
                .Named("UpperGrd")
                .FillWidth(EdgeInset)
                .Tall(4)
                .At(Anchor.Top, 0, -6)
                .As(out var upper),
            new Row(Theme.Gap, padding: Theme.SmallGap)
            {
                new Widget("Minion") { new Image().Named(MinionFace).Sized(MinionSide).As(out var face) }
                    .Sized(MinionSide)
                    .As(out var minionFigure),
                new Widget("Header")
                {
                    new Label(Theme.Body, MasterDataAccessor.GetMessageText(TextId.BATTLE_MATCHING_WAITING))
                        .Colored(Theme.Gold)
                        .Named("Header5on5")
                        .Fill()
                        .As(out var header5on5),
                    new Widget("Header3on3").Fill().As(out var header3on3),
                }.Sized(HeaderWidth, MinionSide),
                Figure(TextId.BATTLE_MATCHING_PASSED_TIME, ZeroTime, out var passed),
                // Nobody foretells the wait, so it reads as unknown until someone does, rather than as none.
                Figure(TextId.BATTLE_MATCHING_FORECAST_TIME, UnknownTime, out var forecast),
            }.Fill(),
            new Image(Theme.Steel).Named("Grd").FillWidth(EdgeInset).Tall(4).At(Anchor.Bottom, 0, 6).As(out var grd),
        }.Sized(Width, Height);
        header3on3.Active = false;
        var minion = minionFigure.With(new ClipPlayer(matched));
        return panel.With(
            new WaitingMatchingUnit(
                new(
                    passed,
                    forecast,
                    panel,
                    grd,
                    upper,
                    header3on3,
                    header5on5,
                    ThirdBack,
                    ThirdGrd,
                    ThirdUpperGrd,
                    minion,
                    face
                )
            )
        );
    }

    const float Width = 680;
    const float Height = 120;
    const float HeaderWidth = 200;
    const float MinionSide = 88;

    // The strips keep clear of the panel's rounded corners.
    const float EdgeInset = 28;

    // The window's skin is multiplied by its colour: a light violet turns the navy to purple.
    static readonly Color ThirdBack = Color.Hex(0xD9B8FF);
    static readonly Color ThirdGrd = Theme.Magic;
    static readonly Color ThirdUpperGrd = Theme.Magic;

    const string ZeroTime = "00:00";
    const string UnknownTime = "--:--";

    static Widget Figure(string captionId, string shown, out Label value) =>
        new Column(0)
        {
            new Label(Theme.Small, MasterDataAccessor.GetMessageText(captionId)).FillWidth().Tall(32),
            new Label(Theme.Title with { Color = Theme.Gold }, shown)
                .Named(captionId)
                .FillWidth()
                .Tall(60)
                .As(out value),
        }.Sized(FigureWidth, MinionSide);

    const float FigureWidth = 160;
}
