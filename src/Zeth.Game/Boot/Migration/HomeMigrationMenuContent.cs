/*
 * Build makes one panel for each way, and hands the gift chip of each to the content object, which
 * shows or hides it by the player's profile. The code way opens a confirmation dialog over the
 * page, while the link way changes to the page for connecting an account. The footer is faded out
 * on start, and leaving through OtherMainMenuContent.Return brings it back.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Boot.Menus;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration;

/// <summary>Offers the two ways of keeping the game data for another device, each with its first-time gift.</summary>
public sealed class HomeMigrationMenuContent(Widget JewelPresentObj, Widget JewelSnsPresentObj) : HomeContent
{
    /// <summary>The first-time gifts, as the profile's <c>transition_flag</c> records them.</summary>
    [Flags]
    enum Gifts
    {
        /// <summary>
        /// Each gift is one bit of the stored number, so these values must not be renumbered, and a
        /// further gift would need 4.
        /// </summary>
        ForCode = 1,
        ForLink = 2,
    }

    protected override void OnStart()
    {
        backButtonAction = OtherMainMenuContent.Return;
        Manager.footer.FadeOut();
    }

    // Every frame, since a gift may be given while the page stays.
    protected override void OnLateFrame()
    {
        // A flag of 0 shows both chips, 1 hides the code gift only, 2 the link gift only, and 3
        // hides both. Reading the profile afresh is what lets a chip vanish without the page being
        // rebuilt.
        var had = (Gifts)VesselManager.userData.transition_flag;
        JewelPresentObj.Active = !had.HasFlag(Gifts.ForCode);
        JewelSnsPresentObj.Active = !had.HasFlag(Gifts.ForLink);
    }

    /// <summary>
    /// Asks for confirmation first; the page itself hands out no code.
    /// </summary>
    static void CodeButton() =>
        DialogManager.instance.CreateDialog<DialogBase>(DialogManager.DialogType.MigrationConfirmDialog).OpenDialog();

    static void AccountConnectButton() => Manager.ChangeContent(ContentType.AccountConnect);

    [Template("UI/Home/Migration/MigrationMenuContent")]
    internal static HomeMigrationMenuContent Build()
    {
        var page = new PageFrame
        {
            new Column(Theme.WideGap, Theme.Gap)
            {
                Forms.Prose(GetMessageText(TextId.MIGRATION_MENU_INFO)),
                Way(
                    Symbols.Lock,
                    GetMessageText(TextId.MIGRATION_MENU_CODE_TITLE),
                    GetMessageText(TextId.MIGRATION_MENU_CODE_INFO),
                    new TextButton(GetMessageText(TextId.MIGRATION_MENU_GET_CODE), ButtonKind.Primary)
                        .Named("Get a code")
                        .OnTap(CodeButton),
                    out var codeGift
                ),
                Way(
                    Symbols.Person,
                    GetMessageText(TextId.MIGRATION_MENU_LINK_TITLE),
                    GetMessageText(TextId.MIGRATION_MENU_LINK_INFO),
                    new TextButton(GetMessageText(TextId.MIGRATION_MENU_LINK), ButtonKind.Primary)
                        .Named("Account link")
                        .OnTap(AccountConnectButton),
                    out var linkGift
                ),
            }.Fill(),
        };
        page.Back.OnTap(OtherMainMenuContent.Return);
        // The order matters: both parameters are plain widgets, so swapping the chips would still
        // compile and tie each one to the other gift's flag.
        return page.With(new HomeMigrationMenuContent(codeGift, linkGift));
    }

    /// <summary>
    /// The chip comes back through the out parameter because the caller gets only the column, and
    /// the content object needs the chip itself to switch it. It starts out visible, until the
    /// first late frame sets it by the profile.
    /// </summary>
    static Column Way(Sprite symbol, string title, string text, Button button, out Chip gift) =>
        new Column(24, padding: 44)
        {
            new Row(Theme.Gap) { new Icon(symbol).Tinted(Theme.Gold), new Label(Theme.Heading, title) },
            Forms.Prose(text),
            new Chip(GetMessageText(TextId.MIGRATION_MENU_FIRST_GIFT), Theme.Magic).As(out gift),
            button.Wide(480),
        }
            .Backed(Skins.Panel)
            .FillWidth();
}
