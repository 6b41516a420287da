using Zeth.Game.BattleView.Hub;

namespace Zeth.Game.BattleView.Minimap;

/// <summary>The banners that appear on the minimap: a boss monster's arrival, and the team's force burst.</summary>
static class MapAnnouncements
{
    const float ArrivalSeconds = 4;

    [Template("Animations/InGame/CutInDragonGolem/CutInDragon")]
    internal static ClipPlayer Dragon() => Arrival("dragon_outline", "Dragon awakens");

    [Template("Animations/InGame/CutInDragonGolem/CutInGolem")]
    internal static ClipPlayer Golem() => Arrival("golem_outline", "Baron awakens");

    [Template("Animations/InGame/ForceBurst/ForceBurst")]
    internal static Widget ForceBurst() => Banner(Symbols.Diamond, "Force burst!");

    static Widget Banner(Sprite? symbol, string text) =>
        new Row(Theme.SmallGap, Theme.Gap)
        {
            new Image(symbol, Theme.Gold).Sized(44),
            new Label(Theme.Numbers with { Size = 28 }, text),
        }.Backed(Skins.Glass);

    // It stays active for as long as its monster lives, so it fades by itself.
    static ClipPlayer Arrival(string picture, string text)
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
        return Banner(InGameSpriteLoader.Picture(picture), text).With(new ClipPlayer(clip) { AutoPlay = clip.Name });
    }
}
