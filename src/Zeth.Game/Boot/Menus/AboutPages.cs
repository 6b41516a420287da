/*
 * Both pages go through Page, which puts the logo on top and then one card for each pair of
 * heading and text, in the order given. The texts are looked up while a page is being built, so a
 * page that exists already keeps the wording it was made with.
 */
using Zeth.Game.Boot.Title;
using Zeth.Game.Core.Device;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Menus;

/// <summary>The two pages that only tell about the game: who made it, and whose it is.</summary>
static class AboutPages
{
    [Template("UI/Home/OtherCopyright/OtherCopyrightContent")]
    public static HomeContent Copyright() =>
        Page(
            ("Zeth", GetMessageText(TextId.ABOUT_VERSION, DeviceManager.GetAppVersionName())),
            (GetMessageText(TextId.ABOUT_ART_HEADING), GetMessageText(TextId.ABOUT_ART)),
            (GetMessageText(TextId.ABOUT_LIBRARIES_HEADING), GetMessageText(TextId.ABOUT_LIBRARIES))
        );

    [Template("UI/Home/OtherStaffCredit/OtherStaffCreditContent")]
    public static HomeContent StaffCredit() =>
        Page(
            (GetMessageText(TextId.CREDITS_MAKERS_HEADING), GetMessageText(TextId.CREDITS_MAKERS)),
            (GetMessageText(TextId.CREDITS_STARRING_HEADING), GetMessageText(TextId.CREDITS_STARRING)),
            (GetMessageText(TextId.CREDITS_THANKS_HEADING), GetMessageText(TextId.CREDITS_THANKS))
        );

    /// <summary>
    /// A new section needs only another pair in the caller's list; the layout has no fixed number
    /// of cards.
    /// </summary>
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
        // The page's own button and the content's back action are set separately, and both must
        // lead to Return, or the two ways back would part.
        return page.With(new HomeContent { backButtonAction = OtherMainMenuContent.Return });
    }
}
