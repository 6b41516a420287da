using Zeth.Game.AppServer.Store;
using Zeth.Game.Boot.Menus;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Boot.Migration;

/// <summary>Offers the two ways of keeping the game data for another device, each with its first-time gift.</summary>
public sealed class HomeMigrationMenuContent(Widget JewelPresentObj, Widget JewelSnsPresentObj) : HomeContent
{
    /// <summary>The first-time gifts, as the profile's <c>transition_flag</c> records them.</summary>
    [Flags]
    enum Gifts
    {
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
        var had = (Gifts)VesselManager.userData.transition_flag;
        JewelPresentObj.Active = !had.HasFlag(Gifts.ForCode);
        JewelSnsPresentObj.Active = !had.HasFlag(Gifts.ForLink);
    }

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
                Forms.Prose("Set up either way, and you can carry on\nfrom the title menu of another device."),
                Way(
                    Symbols.Lock,
                    "Transfer code",
                    "Choose a password and receive a code.\nTogether they open your game data once.",
                    new TextButton("Get a code", ButtonKind.Primary).OnTap(CodeButton),
                    out var codeGift
                ),
                Way(
                    Symbols.Person,
                    "Linked account",
                    "Link your game data to a game services account.\nThere is no code to remember.",
                    new TextButton("Account link", ButtonKind.Primary).OnTap(AccountConnectButton),
                    out var linkGift
                ),
            }.Fill(),
        };
        page.Back.OnTap(OtherMainMenuContent.Return);
        return page.With(new HomeMigrationMenuContent(codeGift, linkGift));
    }

    static Column Way(Sprite symbol, string title, string text, Button button, out Chip gift) =>
        new Column(24, padding: 44)
        {
            new Row(Theme.Gap) { new Icon(symbol).Tinted(Theme.Gold), new Label(Theme.Heading, title) },
            Forms.Prose(text),
            new Chip("Free Jewels the first time", Theme.Magic).As(out gift),
            button.Wide(480),
        }
            .Backed(Skins.Panel)
            .FillWidth();
}
