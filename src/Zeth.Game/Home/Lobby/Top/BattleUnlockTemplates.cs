/*
 * Builds the two kinds of animation that HomeBattleOpenObject plays: the breaking lock and the
 * reveal of a map. That class loads them by path, takes its timing from the length of their clips,
 * and listens for the event that the map clip raises when the name appears.
 */
using Zeth.Game.BattleView.Staging;
using static Zeth.Game.BattleView.Staging.Motions;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Top;

/// <summary>The animations of the unlock presentation: the lock that breaks, and one reveal for each mode's map.</summary>
static class BattleUnlockTemplates
{
    /// <summary>
    /// The player plays the lock sound at 0.6 of the clip, 0.84 seconds here, which is also the
    /// time given to the throb and the flash below. Change the two together.
    /// </summary>
    const float LockSeconds = 1.4f;
    /// <summary>
    /// With the lock in front, the first map moves on by itself after 1.8 + 1.4 - 1 = 2.2 seconds.
    /// </summary>
    const float MapSeconds = 1.8f;
    const float NameAt = 0.55f;
    const float PictureSide = 560;

    [Template(HomeBattleOpenObject.LockAnimationPath)]
    internal static Widget Lock() =>
        Props.Moving(
            new Widget
            {
                Props.Glow(Theme.Gold, 900, 900).Named("Glow"),
                new Icon(Symbols.Lock, 300).Tinted(Theme.Gold).Named("Padlock"),
            },
            Once(LockSeconds, Throb("Padlock", LockSeconds * 0.6f), Flash("Glow", LockSeconds * 0.6f))
        );

    /// <summary>
    /// The end of the path must equal the map's name in the list given to SetOpenMap, here "5on5".
    /// </summary>
    [Template(HomeBattleOpenObject.MapAnimationPath + "5on5")]
    internal static Widget Map5on5() => Map("mode_5on5");

    [Template(HomeBattleOpenObject.MapAnimationPath + "3on3")]
    internal static Widget Map3on3() => Map("mode_3on3");

    [Template(HomeBattleOpenObject.MapAnimationPath + "1on1")]
    internal static Widget Map1on1() => Map("mode_1on1");

    static Widget Map(string picture)
    {
        // The name, its slam, the flash and the event share NameAt, so the sound that answers the
        // event falls together with the picture.
        var reveal = new AnimationClip(Clip, MapSeconds)
        {
            Tracks = [Pop("Picture"), Appear("Name", NameAt), Slam("Name", NameAt), Flash("Flash", NameAt)],
            Events = [new(NameAt, HomeBattleOpenObject.MapNameEvent)],
        };
        return Props.Moving(
            new Widget
            {
                Props.TurningRays(Theme.Gold.WithAlpha(0.6f), 1300),
                new Image(BattleTopArt.Picture(picture)).Sized(PictureSide, PictureSide * 2 / 3).Named("Picture"),
                Props
                    .Headline(GetMessageText(TextId.BATTLE_MAP_UNLOCKED), 96, 900)
                    .Colored(Theme.Gold)
                    .Named("Name")
                    .At(0, -300),
                Props.Glow(Color.White, 1400, 400).Named("Flash").At(0, -300),
            },
            Player(reveal)
        );
    }
}
