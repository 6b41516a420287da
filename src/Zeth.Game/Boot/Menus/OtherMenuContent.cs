/*
 * Shows legal texts and notices in the web view, and the jewel balance in a dialog. Build makes
 * the column and the ornamental frame below it at their default sizes; OnStart then hides the
 * footer and fits the column to the buttons that are active at that moment. A button switched on
 * or off later does not move the others, because the layout is worked out only once.
 */
using Zeth.Game.AppServer.Environment;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Web;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Menus;

/// <summary>The menu of legal pages, which spreads its buttons by how many there are.</summary>
public sealed class OtherMenuContent(Column ButtonMenu, Widget BottomFrame) : HomeContent
{
    const int MENU_DEFAULT_NUM = 6;
    /// <summary>
    /// From this many buttons on, the frame is dropped and the column takes over its room.
    /// </summary>
    const int FRAME_DISABLE_NUM = 8;
    const int RENDER_DEFAULT_WIDTH = 1080;
    const int RENDER_DEFAULT_HEIGHT = 1240;
    const int BUTTON_DEFAULT_HEIGHT = 150;
    const int FRAME_DEFAULT_NUM = 135;
    const float WaitSeconds = 0.6f;
    const float TapBlockSeconds = 0.2f;

    protected override void OnStart()
    {
        // Undone by BackButton, the way out that this page sets for both its back action and its
        // button.
        Manager.footer.FadeOut();
        backButtonAction = BackButton;
        SpreadButtons();
    }

    static void BackButton()
    {
        Manager.footer.FadeIn();
        Manager.BackContent(waitTime: WaitSeconds, isFade: false);
    }

    static void OpenPage(string address)
    {
        // The address is loaded right after the routine has been started, without waiting for it
        // to end.
        Manager.StartRoutine(Manager.PushWait(TapBlockSeconds));
        WebViewManager.instance.LoadUrl(address);
    }

    static void PushTerms() => OpenPage(EnvironmentData.terms_link);

    static void PushPolicy() => OpenPage(EnvironmentData.privacy_policy_link);

    static void PushCommercialCode() => OpenPage(EnvironmentData.law_link);

    static void PushSettlement() => OpenPage(EnvironmentData.fund_link);

    static void PushLicense() => OpenPage(EnvironmentData.license_link);

    /// <summary>
    /// Serves the announcements entry, and opens the same address as the news entry of the main
    /// menu.
    /// </summary>
    static void PushCredit() => OpenPage(EnvironmentData.news_url);

    static void PushJewelCheck() =>
        DialogManager.instance.CreateDialog<JewelCheckDialog>(DialogManager.DialogType.JewelCheckDialog).SetDialog();

    void SpreadButtons()
    {
        int count = ButtonMenu.Children.Count(button => button.Active);
        bool keepsFrame = BottomFrame.Active = count < FRAME_DISABLE_NUM;
        // Up to six buttons fit with the gap and padding from Build, so the column is left as it
        // was made.
        if (count <= MENU_DEFAULT_NUM)
            return;
        int frameRoom = keepsFrame ? 0 : FRAME_DEFAULT_NUM;
        int height = RENDER_DEFAULT_HEIGHT + frameRoom;
        int margin = keepsFrame ? 30 : 50;
        // Shares the height left by the buttons among the gaps between them, in whole units. Seven
        // buttons keep the frame: (1240 - 1050) / 6 = 31. Eight drop it and gain 135: (1375 -
        // 1200) / 7 = 25. The early return above also keeps the divisor from being zero.
        ButtonMenu.Gap = (height - BUTTON_DEFAULT_HEIGHT * count) / (count - 1);
        ButtonMenu.Padding = ButtonMenu.Padding with { Top = margin, Bottom = margin };
        // The column grows on both sides of its centre, so it is moved down by half the gain, 67.5
        // for 135. Its top edge stays in place and its bottom reaches where the frame ended.
        ButtonMenu.Tall(height).At(0, -frameRoom / 2f);
    }

    [Template("UI/Home/OtherMenu/OtherMenuContent")]
    internal static OtherMenuContent Build()
    {
        var page = new PageFrame
        {
            new Column(gap: 56, padding: 24, Anchor.Center)
            {
                Entry(Symbols.Info, GetMessageText(TextId.MENU_TERMS), PushTerms).Named("Terms of Use"),
                Entry(Symbols.Lock, GetMessageText(TextId.MENU_PRIVACY), PushPolicy).Named("Privacy Policy"),
                Entry(Symbols.Info, GetMessageText(TextId.MENU_LEGAL), PushCommercialCode).Named("Legal Notice"),
                Entry(Symbols.Info, GetMessageText(TextId.MENU_PAYMENT_NOTICE), PushSettlement).Named("Payment Notice"),
                Entry(Symbols.Check, GetMessageText(TextId.MENU_LICENCES), PushLicense).Named("Licences"),
                Entry(Symbols.Alert, GetMessageText(TextId.MENU_ANNOUNCEMENTS), PushCredit).Named("Announcements"),
                Entry(Symbols.Diamond, GetMessageText(TextId.MENU_JEWEL_BALANCE), PushJewelCheck)
                    .Named("Jewel Balance"),
            }
                .Sized(RENDER_DEFAULT_WIDTH, RENDER_DEFAULT_HEIGHT)
                .As(out var menu),
            new Widget { new Divider(Theme.Gold) }
                .Sized(RENDER_DEFAULT_WIDTH / 2, FRAME_DEFAULT_NUM)
                .At(0, -(RENDER_DEFAULT_HEIGHT + FRAME_DEFAULT_NUM) / 2f)
                .As(out var frame),
        };
        page.Back.OnTap(BackButton);
        return page.With(new OtherMenuContent(menu, frame));
    }

    /// <summary>
    /// The height must be the one that SpreadButtons reckons with, or the gaps would come out
    /// wrong.
    /// </summary>
    static ListCell Entry(Sprite symbol, string caption, Action action) =>
        Forms.MenuEntry(symbol, caption, action, BUTTON_DEFAULT_HEIGHT);
}
