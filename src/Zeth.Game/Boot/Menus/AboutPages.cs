using Zeth.Game.Boot.Title;
using Zeth.Game.Core.Device;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;

namespace Zeth.Game.Boot.Menus;

/// <summary>The two pages that only tell about the game: who made it, and whose it is.</summary>
static class AboutPages
{
    [Template("UI/Home/OtherCopyright/OtherCopyrightContent")]
    public static HomeContent Copyright() =>
        Page(
            ("Zeth", $"Version {DeviceManager.GetAppVersionName()}\n© The Zeth maintainers"),
            ("Art and music", "Every champion, picture, sound and tune\nwas made for this game."),
            ("Libraries and fonts", "They belong to their authors.\nSee Licences, under More in the menu.")
        );

    [Template("UI/Home/OtherStaffCredit/OtherStaffCreditContent")]
    public static HomeContent StaffCredit() =>
        Page(
            ("Design, code, art and music", "The Zeth maintainers"),
            ("Starring", "Rowan, Liora, Fenn, Odile, Gorm,\nVesper, Isolde, Pip, Maro and Kaya"),
            ("With thanks to", "The authors of the open libraries that Zeth stands on,\nand you, for playing.")
        );

    static HomeContent Page(params IEnumerable<(string Heading, string Text)> sections)
    {
        var column = new Column(Theme.WideGap)
        {
            new Image(Resources.Load<Sprite>(TitleScene.LogoPicture)).Sized(735, 420),
        };
        foreach (var (heading, text) in sections)
            column.Add(Forms.Card(new Label(Theme.Heading, heading), Forms.Prose(text)));
        var page = new PageFrame { column.Fill() };
        page.Back.OnTap(OtherMainMenuContent.Return);
        return page.With(new HomeContent { backButtonAction = OtherMainMenuContent.Return });
    }
}
