using Zeth.Game.BattleView.Hub;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Minimap;

/// <summary>The banners that appear on the minimap: a boss monster's arrival, and the team's force burst.</summary>
/// <remarks>An arrival's text is left to its icon, which knows the monster by name.</remarks>
static class MapAnnouncements
{
    const float ArrivalSeconds = 4;

    [Template("Animations/InGame/CutInDragonGolem/CutInDragon")]
    internal static ClipPlayer Dragon() => Arrival("dragon_outline");

    [Template("Animations/InGame/CutInDragonGolem/CutInGolem")]
    internal static ClipPlayer Golem() => Arrival("golem_outline");

    [Template("Animations/InGame/ForceBurst/ForceBurst")]
    internal static Widget ForceBurst() => Banner(Symbols.Diamond, GetMessageText(TextId.BATTLE_ANNOUNCE_FORCE_BURST));

    static Widget Banner(Sprite? symbol, string text) =>
        new Row(Theme.SmallGap, Theme.Gap)
        {
            new Image(symbol, Theme.Gold).Sized(44),
            new Label(Theme.Numbers with { Size = 28 }, text),
        }.Backed(Skins.Glass);

    // It stays active for as long as its monster lives, so it fades by itself. It hangs from its right side, which the
    // table puts at the map's right edge, so that a long name grows leftwards and stays on the screen.
    static ClipPlayer Arrival(string picture)
    {
        var clip = new AnimationClip("Show", ArrivalSeconds)
        {
            Tracks =
            [
                new(
                    "",
                    AnimatedValue.Alpha,
                    new(0, 0),
                    new(0.3f, 1),
                    new(ArrivalSeconds - 0.5f, 1),
                    new(ArrivalSeconds, 0)
                ),
            ],
        };
        return Banner(InGameSpriteLoader.Picture(picture), "")
            .Pivoted(Anchor.Right)
            .With(new ClipPlayer(clip) { AutoPlay = clip.Name });
    }
}
