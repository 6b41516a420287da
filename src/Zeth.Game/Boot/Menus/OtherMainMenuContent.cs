/*
 * Build lays out three titled sections of entries, and each entry's action leads to another page,
 * a dialog, a web page, the achievements or the title scene. Open runs on entering and sets up
 * what the menu needs around it: header buttons, back action and music. Return and Reopen are for
 * the pages that were opened from here, and both bring the footer back first. All navigation goes
 * through the one HomeManager, so the actions can be static and the menu holds no state of its
 * own.
 */
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.Core;
using Zeth.Game.Core.Device;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Web;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Menus;

/// <summary>The menu of everything that is not play: the player's account, options, help and the way to the title.</summary>
public sealed class OtherMainMenuContent : HomeContent
{
    /// <summary>
    /// Handed to PushContent as the wait for the pages that are pushed; those opened with
    /// ChangeContent take its default.
    /// </summary>
    const float PushWaitSeconds = 0.6f;
    const float EntryHeight = 172;

    /// <summary>Comes back from one of the menu's pages, which may have hidden the footer.</summary>
    public static void Return()
    {
        // The check lets this be called from pages that left the footer alone as well as from
        // those that faded it out.
        Manager.footer.FadeIn(activeCheck: true);
        Manager.BackContent(ContentType.OtherMainMenu);
    }

    /// <summary>Opens the menu afresh once a transfer code or a link is done, with the usual wait before a touch.</summary>
    public static void Reopen()
    {
        Manager.footer.FadeIn(activeCheck: true);
        Manager.ChangeContent(ContentType.OtherMainMenu);
    }

    public override void Open(PageParameters? param)
    {
        base.Open(param);
        Manager.DisableHeaderButtons();
        // Set on each opening, and not the same route as the button on the page: this one goes to
        // the top through the footer, without its sound, while BackButton goes back to the top
        // content directly.
        backButtonAction = () => Manager.footer.OpenTop(isPlaySE: false);
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_OUTGAME);
    }

    /// <summary>
    /// Used for the profile and the legal menu, which go on top of this page and hide it. The other
    /// pages replace it through ChangeContent.
    /// </summary>
    static void Push(ContentType page) => Manager.PushContent(page, waitTime: PushWaitSeconds, isHide: true);

    static void OpenUserInfomation() => Push(ContentType.OtherUserInfomation);

    static void OpenUserName() =>
        DialogManager.instance.CreateDialog<DialogBase>(DialogManager.DialogType.UserNameDialog).OpenDialog();

    static void OpenNews() => WebViewManager.instance.LoadUrl(EnvironmentData.news_url);

    static void OpenOption() => Manager.ChangeContent(ContentType.OtherOption);

    // The address brings its own start of the query.
    static void OpenHelpAndContact() =>
        WebViewManager.instance.LoadUrl(
            EnvironmentData.help_and_contact_url
                + $"&username={Uri.EscapeDataString(VesselManager.userData.name)}"
                + $"&userid={Certification.ViewerId}"
                + $"&device={Uri.EscapeDataString(DeviceManager.GetDeviceName())}"
                + $"&osver={Uri.EscapeDataString(DeviceManager.GetOsVersion())}"
        );

    static void OpenCopyright() => Manager.ChangeContent(ContentType.OtherCopyright);

    /// <summary>
    /// Null stands where a callback could be given; the menu does not wait for any outcome.
    /// </summary>
    static void OpenAchievements() => AchievementImpl.Instance.ShowAchievements(null);

    static void OpenStaffCredit() => Manager.ChangeContent(ContentType.OtherStaffCredit);

    static void OpenOtherOtherMenu() => Push(ContentType.OtherOtherMenu);

    static void OpenMigrationCodeView() => Manager.ChangeContent(ContentType.MigrationMenu);

    static void TitleBackButton()
    {
        // Stops the music that Open started before the scene changes, so that it does not play on
        // into the title.
        BGMPlayer.Stop();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
    }

    static void BackButton() => Manager.BackContent(ContentType.top);

    [Template("UI/Home/Other/OtherContent")]
    internal static OtherMainMenuContent Build()
    {
        var page = new PageFrame
        {
            new Column(Theme.WideGap)
            {
                // Each section must list an even number of entries, as Section lays them out in
                // pairs. An entry without an action passes null: the profile does so while its
                // page is not registered, and the stamina refill does so in every case.
                Section(
                    GetMessageText(TextId.MENU_SECTION_ACCOUNT),
                    Entry(
                            Symbols.Person,
                            GetMessageText(TextId.MENU_PROFILE),
                            HasPage(ContentType.OtherUserInfomation) ? OpenUserInfomation : null
                        )
                        .Named("Profile"),
                    Entry(Symbols.Pencil, GetMessageText(TextId.MENU_CHANGE_NAME), OpenUserName).Named("Change Name"),
                    Entry(Symbols.Lock, GetMessageText(TextId.SCENE_NAME_DATA_TRANSFER), OpenMigrationCodeView)
                        .Named("Data Transfer"),
                    Entry(Symbols.Star, GetMessageText(TextId.MENU_ACHIEVEMENTS), OpenAchievements)
                        .Named("Achievements")
                ),
                Section(
                    GetMessageText(TextId.MENU_SECTION_GAME),
                    Entry(Symbols.Gear, GetMessageText(TextId.SCENE_NAME_OPTIONS), OpenOption).Named("Options"),
                    Entry(Symbols.Heart, GetMessageText(TextId.MENU_REFILL_STAMINA), null).Named("Refill Stamina"),
                    Entry(Symbols.Alert, GetMessageText(TextId.MENU_NEWS), OpenNews).Named("News"),
                    Entry(Symbols.Home, GetMessageText(TextId.MENU_RETURN_TO_TITLE), TitleBackButton)
                        .Named("Return to Title")
                ),
                Section(
                    GetMessageText(TextId.MENU_SECTION_ABOUT),
                    Entry(Symbols.Help, GetMessageText(TextId.MENU_HELP), OpenHelpAndContact).Named("Help"),
                    Entry(Symbols.Chat, GetMessageText(TextId.MENU_CREDITS), OpenStaffCredit).Named("Credits"),
                    Entry(Symbols.Info, GetMessageText(TextId.MENU_COPYRIGHT), OpenCopyright).Named("Copyright"),
                    Entry(Symbols.Menu, GetMessageText(TextId.MENU_MORE), OpenOtherOtherMenu).Named("More")
                ),
            }.Fill(),
        };
        // Needed besides the back action from Open, which this button does not use.
        page.Back.OnTap(BackButton);
        return page.With(new OtherMainMenuContent());
    }

    /// <summary>
    /// Gives the cells of this menu one common height; a null action is passed on as it is.
    /// </summary>
    static ListCell Entry(Sprite symbol, string caption, Action? action) =>
        Forms.MenuEntry(symbol, caption, action, EntryHeight);

    static Column Section(string title, params IEnumerable<Widget> entries)
    {
        var section = new Column(Theme.Gap) { new SectionTitle(title) }.FillWidth();
        // Four entries become two rows. With five, the last chunk would hold one entry and pair[1]
        // would throw, so an entry is added or removed together with a partner.
        foreach (var pair in entries.Chunk(2))
            section.Add(new Row(Theme.Gap) { pair[0], pair[1] }.FillWidth());
        return section;
    }
}
