using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.BattleView.Units.Bars;
using Zeth.Game.Core.Loading;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hub;

/// <summary>The battle's sprites by name: the skins of the bars, and every picture in its folder.</summary>
public sealed class InGameSpriteLoader : SpriteLoaderBase<InGameSpriteLoader>
{
    const string Folder = "Textures/UI/InGame/";

    readonly Dictionary<string, Sprite?> sprites = BarSkins.Named.ToDictionary(
        skin => skin.Name,
        Sprite? (skin) => skin
    );

    /// <summary>None for an unknown name, or when the scene has no sprite set.</summary>
    public static Sprite? Load(string name)
    {
        if (Instance is not { sprites: var known })
            return null;
        return known.TryGetValue(name, out var sprite)
            ? sprite
            : known[name] = ResourcesUtil.Find<Sprite>(Folder + name);
    }

    /// <summary>The pings' pictures are looked up as the set is made, so that the first bush entered or tower fallen in a battle finds its own known.</summary>
    protected override void OnAwaked()
    {
        foreach (var kind in PingKind.All)
            Load(kind.Picture);
    }

    /// <summary>A picture that must exist. For templates, which may be built before the set is.</summary>
    public static Sprite? Picture(string name) => ResourcesUtil.Load<Sprite>(Folder + name);

    [Template("UI/common/InGameSpriteLoader")]
    internal static InGameSpriteLoader Build() =>
        new SceneObject(nameof(InGameSpriteLoader)).With(new InGameSpriteLoader());
}
