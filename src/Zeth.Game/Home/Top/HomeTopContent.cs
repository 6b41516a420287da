using System.Globalization;
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Banners;
using Zeth.Game.Home.Guild;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Tutorial;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Web;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Top;

/// <summary>The page that the home scene rests on, with the deck in view and the news, presents and friends at hand.</summary>
public sealed class HomeTopContent(Label PresentNumText, Label FriendNumText, BannerScrollManager banners) : HomeContent
{
    /// <summary>Minutes after the server's information timer at which the counts are asked for again.</summary>
    const double InfoUpdateTime = 0.01;
    const int LargestCount = 999;

    /// <summary>The page parameter that carries a text telling why the player was sent home.</summary>
    public const string ErrorMessageKey = "error_msg";

    bool isOpening;

    /// <summary>True while the day's login bonuses are being shown.</summary>
    public bool isLoginBonus { get; private set; }

    static VesselUserData User => VesselManager.userData;

    /// <summary>Tells of guild applications after each menu answer.</summary>
    public GuildButton? guildButton { get; set; }

    /// <summary>Opens the roster menu.</summary>
    public MenuButton RosterButton { get; set; } = null!;

    static bool IsInfoDue =>
        !double.TryParse(User.info_timer, CultureInfo.InvariantCulture, out double due)
        || !(due + InfoUpdateTime * 60 > (TimeScaleUtil.GetApiServerUtc() - DateTime.UnixEpoch).TotalSeconds);

    public static string CountParamParseStr(int count) =>
        count > LargestCount ? GetMessageText(TextId.BATTLE_POINT_MAX_NUM) : $"{Math.Max(count, 0)}";

    public override void Open(PageParameters? param)
    {
        isOpening = true;
        CheckDayChanged();
        RestoreHome();
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_OUTGAME);
        Manager.header.FadeIn(activeCheck: true);
        MenuPanelSet();
        StartRoutine(banners.BannarCreate(VesselBannerData.BannerType.Home));
        base.Open(param);
        Manager.ChangeMainCamera();
        TutorialCheck();
        if (User.IsTutorialEnd)
        {
            // A page that sends the player home after a failure hands the reason along, as a room's removal does.
            if (param?.GetValueOrDefault(ErrorMessageKey) is string { Length: > 0 } reason)
                TellHandedError(reason);
            else
                CheckInitErrorMessage();
        }
        isOpening = false;
    }

    public override void Show(PageParameters? param)
    {
        CheckDayChanged();
        RestoreHome();
        base.Show(param);
    }

    /// <summary>
    /// On a new server day the home scene is entered again: its entry asks the server for the day's login bonuses,
    /// and the page that opens there shows them. Coming back by the back key counts as much as opening afresh.
    /// </summary>
    void CheckDayChanged()
    {
        if (!TimeScaleUtil.IsDayChanged(User.loginData))
            return;
        Manager.EnableBlockScreen();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }

    /// <summary>Shows the counts of presents and friends, and asks for new ones when they are due.</summary>
    public void MenuPanelSet()
    {
        if (!User.IsTutorialEnd)
        {
            HomeInfoTextSet(0, 0);
            return;
        }
        ShowStoredCounts();
        guildButton?.ShowNotice(VesselManager.guildData);
        if (IsInfoDue)
            MenuDateGet();
    }

    public void MenuDateGet() =>
        NetworkJobManager.Send(
            new MenuIndexNetworkJob
            {
                CallbackOnSuccess = _ =>
                {
                    ShowStoredCounts();
                    guildButton?.ShowNotice(VesselManager.guildData);
                },
            },
            showConnectingOverlay: false
        );

    /// <summary>Does nothing while another page is in front.</summary>
    public void HomeInfoTextSet(int presentNum, int frienNum)
    {
        if (!isOpening && HomeManager.Instance?.currentContent != this)
            return;
        Show(PresentNumText, presentNum);
        Show(FriendNumText, frienNum);

        static void Show(Label label, int count)
        {
            label.Text = CountParamParseStr(count);
            label.GetInParents<Badge>()?.Alpha = count > 0 ? 1 : 0;
        }
    }

    /// <summary>Lays the tutorial over the pages, once, for a player who has not finished it.</summary>
    public void TutorialCheck() => HomeTutorialManager.CreateIfDue(Manager);

    /// <summary>Tells of an error that was kept for the player's return, once, and then goes on to the login bonuses.</summary>
    public void CheckInitErrorMessage()
    {
        if (VesselManager.multiBattleUserSaveData.errorMsgId is not { } id)
        {
            CheckLoginBonus();
            return;
        }
        var dialogs = DialogManager.instance;
        dialogs.CreateDialog(GetMessageText(id), CheckLoginBonus, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
        dialogs.SetCurrentDialogBackKeyAction(CheckLoginBonus);
        VesselManager.multiBattleUserSaveData.errorMsgId = null;
    }

    /// <summary>Tells why the player was sent home, then goes on to a stored error and the login bonuses.</summary>
    void TellHandedError(string reason)
    {
        var dialogs = DialogManager.instance;
        dialogs.CreateDialog(reason, CheckInitErrorMessage, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
        dialogs.SetCurrentDialogBackKeyAction(CheckInitErrorMessage);
    }

    public void CheckLoginBonus()
    {
        ShowStoredCounts();
        loginbonus();
    }

    /// <summary>Shows the day's login bonuses one after another, each kind only when it was given.</summary>
    public void loginbonus()
    {
        if (VesselManager.loginBonusData is not null)
            loginbonus_startup();
    }

    static VesselLoginBonusData? Bonuses => VesselManager.loginBonusData;

    public void loginbonus_startup()
    {
        isLoginBonus = true;
        loginbonusEight(Bonuses?.loginBonusStartUp, "startup", LoginBonusContent.TemplatePath, loginbonus_normal, true);
    }

    public void loginbonus_normal()
    {
        AppServerHooks.Screens?.SetConnecting(true);
        loginbonusEight(Bonuses?.loginBonusNormal, "normal", LoginBonusContent.TemplatePath, loginbonus_succession);
    }

    public void loginbonus_succession()
    {
        AppServerHooks.Screens?.SetConnecting(true);
        loginbonusOne(Bonuses?.loginBonusSuccession, "succession", LoginBonusContentOne.TemplatePath, loginbonus_total);
    }

    public void loginbonus_total()
    {
        AppServerHooks.Screens?.SetConnecting(true);
        loginbonusOne(Bonuses?.loginBonusTotal, "total", LoginBonusContentOne.TemplatePath, loginbonus_end);
    }

    /// <summary>Opens the sheet of a kind that was given, or goes straight on to the next.</summary>
    public void loginbonusEight(
        LoginBonusInfo? info,
        string bonusName,
        string resourceName,
        Action callback,
        bool startUp = false
    )
    {
        if (info is null)
        {
            callback();
            return;
        }
        var sheet = Templates.Find(resourceName)!.Instantiate<LoginBonusContent>(Manager.loginWindow);
        ((Widget)sheet.Owner).Scaled(1).At(0, 0);
        sheet.Init(bonusName, callback);
        if (startUp)
            sheet.StartDashTitle();
        sheet.OpenDialog();
        AppServerHooks.Screens?.SetConnecting(false);
    }

    /// <summary>Opens the single reward of a kind that was given, or goes straight on to the next.</summary>
    public void loginbonusOne(LoginBonusInfo? info, string bonusName, string resourceName, Action callback)
    {
        if (info is null)
        {
            callback();
            return;
        }
        var dialog = Templates.Find(resourceName)!.Instantiate<LoginBonusContentOne>(Manager.loginWindow);
        ((Widget)dialog.Owner).Scaled(1).At(0, 0);
        dialog.Init(bonusName, callback);
        dialog.OpenDialog();
        AppServerHooks.Screens?.SetConnecting(false);
    }

    public void loginbonus_end()
    {
        if (User.IsTutorialEnd)
            HomeLocationManager.instance.activeLocation = true;
        Manager.footer.FadeIn(activeCheck: true);
        Manager.header.FadeIn(activeCheck: true);
        VesselManager.loginBonusData = null;
        isLoginBonus = false;
        AppServerHooks.Screens?.SetConnecting(false);
    }

    public void OpenNews() => WebViewManager.instance.LoadUrl(EnvironmentData.news_url);

    public void OpenPresentList() => Manager.ChangeContent(ContentType.Present, foreground: true);

    public void OpenFriendList() => Manager.ChangeContent(ContentType.friendList, foreground: true);

    public void OpenMovingTv() => Manager.ChangeContent(ContentType.Tv, foreground: true);

    public void OpenListWindow() => Manager.ChangeContent(ContentType.List);

    /// <summary>Undoes what other pages may have left changed.</summary>
    static void RestoreHome()
    {
        Manager.RollbackEquipdata();
        Manager.EnableHeaderButtons();
        Manager.footer.FadeIn(activeCheck: true);
        Manager.footer.Select(GlobalConst.HOME_EFFECT);
        Manager.uiContentsTransform.MoveToBack();
    }

    void ShowStoredCounts() => HomeInfoTextSet(User.present_num, User.friend_num);
}
