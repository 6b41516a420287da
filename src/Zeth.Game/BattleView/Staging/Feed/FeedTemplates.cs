using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using static Zeth.Game.BattleView.Staging.Motions;

namespace Zeth.Game.BattleView.Staging.Feed;

/// <summary>The layout of the feed's line: two faces at the ends of a ribbon that carries the kind of kill.</summary>
static class FeedTemplates
{
    public const string KindPicture = "TextImgae";
    public const string KindGlow = "TextImgaeEffect";

    const string HideAnnounce = nameof(HideAnnounce);
    const float FaceX = InGameInformationMessageObject.KILL_MOVE_ICON_POSITION_X;
    const int MostAssisters = 4;

    /// <summary>When the word has come down from its slam to its own size.</summary>
    const float GlowAt = 0.4f;

    [Template("Animations/InGame/KillAnnounce/KillAnnounce")]
    internal static InGameInformationMessageObject Line()
    {
        var line = new Widget
        {
            Props.Glow(Theme.Night.WithAlpha(0.8f), 1500, 420).At(0, -20).As(out var backEffect),
            Props.Picture("swords").At(0, 84).As(out var swords),
            new Widget("Frames")
            {
                Frame("Blue", "blue", isGrand: false),
                Frame("Red", "red", isGrand: false),
                Frame("BlueGrand", "blue", isGrand: true),
                Frame("RedGrand", "red", isGrand: true),
                Frame("BlueAce", "blue", isGrand: true).As(out var blueAce),
                Frame("RedAce", "red", isGrand: true).As(out var redAce),
            }.As(out var frames),
            new Image(Skins.Glass).Sized(860, 130).At(0, -36).Inactive().As(out var reconnect),
            new FeedFace().Named("CharacterIcon1").As(out var killerFace),
            new FeedFace().Named("CharacterIcon2").Scaled(1.1f).As(out var deadFace),
            new Widget
            {
                new Label(Theme.Body with { Size = 36 }).OneLine().Sized(800, 60).At(0, -48).As(out var message),
                Name(NameSize, 300).At(-FaceX, -104).As(out var killerName),
                Name(NameSize, 300).At(FaceX, -104).As(out var deadName),
                Name(AceNameSize, 600).At(0, -100).As(out var aceName),
            }.As(out var details),
            new Widget
            {
                new FeedFace().Scaled(0.5f).At(-50, 0).As(out var damager),
                new Image().Sized(88).At(44, 0).As(out var tower),
            }
                .At(FaceX, -176)
                .Faded(0)
                .As(out var towerDamage),
            new Column(padding: 28)
            {
                new Label(DefeatStyle).Colored(Theme.Ink).WithRoomFor(DefeatLetters).As(out var defeatText),
            }
                .Backed(Skins.Paper)
                .Wide(640)
                .At(0, -190)
                .Inactive()
                .As(out var defeatBox),
        }.At(Anchor.Top);

        FeedFace[] assisters = [.. Enumerable.Range(0, MostAssisters).Select(Assister)];
        Array.ForEach(assisters, details.Add);
        var result = line.With(
            new InGameInformationMessageObject
            {
                objects = details.With(new HomeAnimationItem()),
                killText = message,
                killerName = killerName,
                deadName = deadName,
                aceName = aceName,
                characterIcon1 = killerFace,
                characterIcon2 = deadFace,
                assistCharacterIcons = assisters,
                backGroundRect = frames,
                reconnect = reconnect,
                blueAceUnit = blueAce,
                redAceUnit = redAce,
                swordImage = swords,
                characterBackEffect = backEffect,
                KillTowerDamegeIcon = towerDamage,
                KillCharacterIcon = damager,
                KillTeam = tower,
                killedBase = defeatBox,
                killedText = defeatText,
            }
        );
        foreach (var frame in frames)
            frame.Get<ClipPlayer>()!.On(HideAnnounce, result.IconFade);
        return result;
    }

    static FeedFace Assister(int index) => new FeedFace().Scaled(0.4f).At(-FaceX - 96 + index * 64, -160);

    const float NameSize = 30;
    const float AceNameSize = 45;

    static readonly TextStyle DefeatStyle = Theme.Body with { Size = 36, Bold = true };

    /// <summary>Room made ahead for the letters of a name and of the defeat message, which first show in a fight.</summary>
    const int LongName = 24;
    const int DefeatLetters = 96;

    /// <summary>
    /// Draws ahead the letters of the names that the feed may show, in both of its sizes, and those of the message
    /// that tells the player who defeated their champion.
    /// </summary>
    internal static void PrepareGlyphs(string names)
    {
        Label.PrepareGlyphs(NameStyle(NameSize), names);
        Label.PrepareGlyphs(NameStyle(AceNameSize), names);
        string defeat = MasterDataAccessor.GetMessageText(TextId.BATTLE_ANNOUNCE_DEFEATED_BY, names, "");
        Label.PrepareGlyphs(DefeatStyle, defeat, readsTags: true);
    }

    static TextStyle NameStyle(float size) => Theme.Caption with { Size = size, Bold = true };

    static Label Name(float size, float width) =>
        new Label(NameStyle(size)).Literal().OneLine().WithRoomFor(LongName).Sized(width, size * 1.5f);

    static Widget Frame(string name, string colour, bool isGrand)
    {
        var frame = new Widget(name)
        {
            Props.TurningRays(Theme.Gold.WithAlpha(0.7f), 640).Set(rays => rays.Active = isGrand),
            Props.Ribbon(colour, isGrand ? 1060 : 860, isGrand ? 150 : 124).Named("Ribbon").At(0, -8),
            new Image().Named(KindPicture),
            // The glow lies exactly on the word, once the word has landed: a larger copy would read as the word twice.
            new Image { DrawStyle = DrawStyle.Additive }.Named(KindGlow),
        };
        AnimationClip clip = new(Clip, 3)
        {
            Tracks =
            [
                Unfurl("Ribbon", 0.1f),
                Appear(KindPicture, 0.2f),
                Slam(KindPicture, 0.2f),
                Flash(KindGlow, GlowAt),
            ],
            Events = [new(2.8f, HideAnnounce)],
        };
        var motion = Player(clip);
        // It keeps step with the feed, which waits while the battle is paused.
        motion.RunsWhilePaused = false;
        return Props.Moving(frame.Inactive(), motion);
    }
}
