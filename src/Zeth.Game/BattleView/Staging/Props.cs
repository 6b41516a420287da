/*
 * Makes the images, labels and looping widgets from which announcements and cut-ins are put
 * together. The small helpers return the widget they made, so that calls can be nested and
 * chained, and the moving ones take their clips from Motions. Announcement instead asks master
 * data which template to use and where it goes, and has Place load and instantiate it.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.BattleView.Staging.Motions;

namespace Zeth.Game.BattleView.Staging;

/// <summary>The pictures and backdrops that announcements and cut-ins share.</summary>
static class Props
{
    /// <summary>Covers the canvas in either orientation.</summary>
    public const float Everywhere = 2400;

    const string Folder = "Animations/InGame/Props/";

    public static Image Picture(string name) => new(SpriteLoader.LoadImage(Folder + name));

    /// <param name="colour">blue, red, purple or slate.</param>
    public static Image Ribbon(string colour, float width, float height) =>
        Picture($"ribbon_{colour}").Sized(width, height);

    public static Image Shade(float alpha) => new Image(Theme.Night.WithAlpha(alpha)).Sized(Everywhere);

    public static Image Glow(Color color, float width, float height) =>
        new Image(Skins.Glow, color).Sized(width, height);

    public static Image Rays(Color color, float size) => Picture("rays").Tinted(color).Sized(size);

    public static Widget TurningRays(Color color, float size)
    {
        // Serves as both the clip's length and the time of the turn; if they differed, the rays
        // would jump at each loop.
        const float SecondsPerTurn = 24;
        return Moving(Rays(color, size), Looping(SecondsPerTurn, Spin("", SecondsPerTurn)));
    }

    public static Widget Throbbing(Widget widget, float seconds) =>
        Moving(widget, Looping(seconds, Throb("", seconds)));

    public static Widget Moving(Widget widget, ClipPlayer motion)
    {
        // With gives back the component it adds, so the widget is returned separately for further
        // chaining.
        widget.With(motion);
        return widget;
    }

    /// <summary>The one great word of an announcement.</summary>
    public static Label Headline(string text, float size, float width) =>
        new Label(Theme.Display with { Size = size }, text).OneLine().Sized(width, size * 1.5f);

    /// <summary>Makes the template that a row of announcements names, and places it as the row says.</summary>
    public static Widget Announcement(ANNOUNCE_PREFAB_TYPE type, bool isLandscape, SceneObject parent)
    {
        var row = new announce_prefab_dataTable();
        MasterDataAccessor.GetAnnouncePrefabDataTable().GetPrefabData(type, isLandscape, ref row);
        // An empty name means that no row was found for this type and orientation; stopping here
        // names the type, which a failed load of a nameless template would not.
        if (row.announce_prefab_name == "")
            throw new InvalidOperationException($"The announcement {type} has no row for this orientation.");
        return Place<Widget>(row.announce_prefab_name, parent)
            .At(row.announce_position_x, row.announce_position_y)
            .Scaled(row.announce_scaling);
    }

    /// <summary>
    /// The path must lead to a template, since a load that gives null throws here.
    /// </summary>
    public static T Place<T>(string path, SceneObject parent)
        where T : class => ResourcesUtil.Load<Template>(path, isTemporary: true)!.Instantiate<T>(parent);
}
