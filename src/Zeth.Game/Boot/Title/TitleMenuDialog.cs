/*
 * Builds the title's menu and handles its entries. TitleManager calls Open when the sign-up has
 * answered, and then SetResultCode, which decides whether the settlement entry can be used. Four
 * entries load a page whose address comes from EnvironmentData, one opens the data transfer
 * dialog, and one asks before it clears the cache. Clearing reuses the question's own dialog for
 * the closing notice, so those steps depend on each other.
 */
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Root;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Web;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Title;

/// <summary>The title's menu. It works during maintenance too, except for the settlement notice.</summary>
public sealed class TitleMenuDialog(Button m_btnActOnSettlement) : DialogBase
{
    static DialogManager Dialogs => DialogManager.instance;

    /// <summary>Opens the menu in place of all other dialogs.</summary>
    public static TitleMenuDialog Open()
    {
        var menu = Dialogs.CreateDialog<TitleMenuDialog>(
            DialogManager.DialogType.TitleMenuDialog,
            useBuildinFile: true
        );
        menu.OpenDialog();
        return menu;
    }

    /// <summary>
    /// Only RC_MAINTENANCE switches the entry off; another failure code leaves it usable. Until
    /// this is called, the button keeps the state it was built with.
    /// </summary>
    public void SetResultCode(ResultCode resultCode) =>
        m_btnActOnSettlement.Interactable = resultCode != ResultCode.RC_MAINTENANCE;

    static void OnClickClose() => Dialogs.CloseDialog();

    static void OnClickNews() => WebViewManager.instance.LoadUrl(EnvironmentData.news_url);

    static void OnClickInquiry() => WebViewManager.instance.LoadUrl(EnvironmentData.inquiry_link);

    static void OnClickOpinionBox() => WebViewManager.instance.LoadUrl(EnvironmentData.opinion_box_url);

    /// <summary>
    /// Belongs to the entry labelled as the payment notice, the one that SetResultCode can switch
    /// off.
    /// </summary>
    static void OnClickSettlement() => WebViewManager.instance.LoadUrl(EnvironmentData.fund_link);

    /// <summary>
    /// With isClear off, the new dialog opens over the menu instead of replacing it, so the menu is
    /// still there afterwards.
    /// </summary>
    static void OnClickAccount() =>
        Dialogs
            .CreateDialog<DialogBase>(
                DialogManager.DialogType.MigrationSelectDialog,
                isClear: false,
                useBuildinFile: true
            )
            .OpenDialog();

    /// <summary>
    /// Nothing is cleared until the player presses the second button; the first has no callback of
    /// its own.
    /// </summary>
    static void OnClickCacheClear()
    {
        var question = Dialogs
            .CreateErrorDialog(
                GetMessageText(BuildInTextId.B_IN_DIALOG_MSG_CLEAR_CACHE),
                callBack2: ClearCache,
                buttonText1: GetMessageText(BuildInTextId.B_IN_BUTTON_NO),
                buttonText2: GetMessageText(BuildInTextId.B_IN_BUTTON_YES)
            )
            .Get<DialogObject>()!;
        // Pressing Yes must not remove the question, because ClearCache takes it as the current
        // dialog and rewrites it.
        question.RemoveOnPressRightButton();
    }

    /// <summary>The question stays under the overlay, and then turns into the notice that the cache is gone.</summary>
    static void ClearCache()
    {
        // Fetched before the clearing starts, because another dialog may be the current one by the
        // time the callback runs.
        var obj = Dialogs.CurrentDialog!.Get<DialogObject>()!;
        MasterManagerBehaviourEx.CacheDataClear(() =>
        {
            // Plays the opening again and gives the same object a new text. With buttonText1
            // alone, the notice offers nothing but Close.
            obj.OpenAnimtion();
            obj.Init(
                new(
                    GetMessageText(BuildInTextId.B_IN_DIALOG_MSG_CLEAR_CACHE_COMP),
                    buttonText1: GetMessageText(BuildInTextId.B_IN_TEXT_CLOSE)
                )
            );
        });
    }

    /// <summary>
    /// The settlement entry is caught in an out variable while the tree is built. With comes after
    /// that, so the constructor receives a finished button. A change to the entry must keep its As
    /// call, or SetResultCode has nothing to act on.
    /// </summary>
    [Template("UI/DialogBuildIn/TitleMenuDialog/TitleMenuDialog")]
    internal static TitleMenuDialog Build() =>
        new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.SCENE_NAME_MENU),
                new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet)
                    .Named("Close")
                    .OnCancel(OnClickClose)
            )
            {
                Forms.MenuEntry(Symbols.Alert, GetMessageText(TextId.MENU_NEWS), OnClickNews).Named("News"),
                Forms
                    .MenuEntry(Symbols.Help, GetMessageText(TextId.TITLE_MENU_CONTACT), OnClickInquiry)
                    .Named("Contact Us"),
                Forms
                    .MenuEntry(Symbols.Chat, GetMessageText(TextId.TITLE_MENU_FEEDBACK), OnClickOpinionBox)
                    .Named("Send Feedback"),
                Forms
                    .MenuEntry(Symbols.Person, GetMessageText(TextId.SCENE_NAME_DATA_TRANSFER), OnClickAccount)
                    .Named("Data Transfer"),
                Forms
                    .MenuEntry(Symbols.Refresh, GetMessageText(TextId.TITLE_MENU_CLEAR_CACHE), OnClickCacheClear)
                    .Named("Clear Cache"),
                Forms
                    .MenuEntry(Symbols.Info, GetMessageText(TextId.MENU_PAYMENT_NOTICE), OnClickSettlement)
                    .Named("Payment Notice")
                    .As(out var settlement),
            },
        }.With(new TitleMenuDialog(settlement));
}
