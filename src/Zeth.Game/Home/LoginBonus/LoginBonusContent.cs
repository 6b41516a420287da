using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.LoginBonus;

/// <summary>
/// The login bonus sheet: eight day cells, today's stamp and reward told by the host, then tomorrow's reward
/// previewed; on the eighth day the next sheet slides in first. Each stage has a tap area of its own that skips it.
/// </summary>
public sealed partial class LoginBonusContent(LoginBonusContent.Parts parts) : DialogBase
{
    /// <summary>The widgets of the sheet.</summary>
    public sealed record Parts(
        Label title,
        Widget[] homeCommonItemUIprefab,
        Widget[] homeCommonItemUIprefabNext,
        Widget[] stampImageList,
        Widget[] getImageList,
        HomeCommonItemUnit toDayItem,
        Image ballon,
        Image leaderImage,
        Label leaderName,
        Widget frameBase,
        Widget BaseObject,
        Widget messageBase,
        HomeLoginBounasMessage messageObject,
        Button messagePlaySkip,
        Button messageSkip,
        Button todayAnimation,
        Button tomorrowAnimation,
        Button nextSheetAnimation,
        Button tomorrowAnimationStart,
        Widget dummyButton,
        TextButton endButton,
        TextButton button,
        Widget kiraEffect,
        Image fadeBack,
        Widget nextMoveStart,
        Widget nextMoveTarget,
        Widget hidePosition,
        Widget stampHide,
        Widget nextObject,
        Image nextFrame,
        HomeLoginAnimation loginAnim,
        Widget nextBase,
        Widget stampBase,
        Widget endFade,
        Widget backdrop
    );

    public const string TemplatePath = "UI/Home/Login/LoginBounusContent";
    public const int DayCount = 8;

    /// <summary>The name of the stamping clip on each stamp mark.</summary>
    public const string StampClip = "Stamp";

    /// <summary>The texts of a day by their place: the greeting, today's reward, tomorrow's.</summary>
    const int GreetingRow = 0,
        TodayRow = 1,
        TomorrowRow = 2;

    /// <summary>Where the balloon hangs on tomorrow's cell, from its middle.</summary>
    const float BalloonX = -30,
        BalloonY = 103;

    /// <summary>The kind of login bonus whose next sheet the eighth day previews.</summary>
    const int DailyBonusType = 1;

    login_bonus_textTable[] bonusTextMaster = [];
    int toDayPresentSet = -1;
    Widget? todayGetStamp;
    List<present_setsTable> nextPreesents = [];
    Vector3 targetNextPos;
    Action? callback;
    Tween? scheduled;
    Routine? typing;
    bool finished;

    public HomeCommonItemUnit[] homeCommonItemUnit { get; } = new HomeCommonItemUnit[DayCount];
    public HomeCommonItemUnit[] homeCommonItemUnitNext { get; } = new HomeCommonItemUnit[DayCount];
    public LoginBonusInfo? lbi { get; private set; }
    public int nextItemPositionIndex { get; private set; }
    public bool isSkip { get; private set; }
    public bool isAgainDraw { get; private set; }
    public bool isNextSkip { get; private set; }
    public bool lastLoginStamp { get; private set; }
    public bool isTomorrowAnimationSkip { get; private set; }
    public Parts Pieces => parts;

    /// <summary>The rewards that tomorrow's preview shows.</summary>
    public IReadOnlyList<present_setsTable> NextPresents => nextPreesents;

    Widget TodayItem => (Widget)parts.toDayItem.Owner;

    public void Init(string? loginTypeStr, Action? bonusEndAction)
    {
        parts.button.Active = false;
        Bind(parts.homeCommonItemUIprefab, homeCommonItemUnit);
        var data = VesselManager.loginBonusData;
        lbi = loginTypeStr switch
        {
            "startup" => data?.loginBonusStartUp,
            "normal" => data?.loginBonusNormal,
            "succession" => data?.loginBonusSuccession,
            "total" => data?.loginBonusTotal,
            _ => null,
        };
        if (lbi is null)
            return;
        Set(lbi);
        callback = bonusEndAction;
    }

    /// <summary>Takes each cell's icon and puts it beneath the cell's other pieces.</summary>
    static void Bind(Widget[] cells, HomeCommonItemUnit[] units)
    {
        for (int i = 0; i < units.Length && i < cells.Length; i++)
        {
            units[i] = cells[i].Get<HomeCommonItemUnit>()!;
            cells[i].MoveToBack();
        }
    }

    public void StartDashTitle() =>
        parts.title.Text = GetMessageText(MasterData.Messages.TextId.TITLE_STARTDASH_LOGIN_BONUS);

    /// <summary>
    /// Fills the cells. A day outside the sheet counts as its nearest end, and a stamp list shorter than the sheet
    /// leaves the cells it does not reach as they are built.
    /// </summary>
    public void Set(LoginBonusInfo info)
    {
        int today = Math.Clamp(info.step, 1, DayCount) - 1;
        bonusTextMaster = GetLoginBonusTextMasterTable().Get(info.id, today);
        lastLoginStamp = false;
        for (int i = 0; i < DayCount; i++)
        {
            parts.stampImageList[i].Active = false;
            parts.getImageList[i].Active = false;
            if (i == today)
            {
                if (i == parts.getImageList.Length - 1)
                {
                    lastLoginStamp = true;
                    Bind(parts.homeCommonItemUIprefabNext, homeCommonItemUnitNext);
                }
                todayGetStamp = parts.getImageList[i];
                nextItemPositionIndex = i + 1;
                toDayPresentSet = i < info.stampList.Count ? info.stampList[i].present_set_id : info.present_set_id;
            }
            else if (i < today)
                parts.stampImageList[i].Active = true;
            if (i >= info.stampList.Count)
                continue;
            List<present_setsTable> rows = [];
            GetPresentSetsMasterTable().GetAll(info.stampList[i].present_set_id, rows);
            if (rows.Count == 0)
                continue;
            ShowReward(homeCommonItemUnit[i], rows);
            if (i == today)
                ShowReward(parts.toDayItem, rows);
            if (i == today + 1)
                nextPreesents = rows;
        }
        // The balloon hangs over the day's caption, so it goes on the cell's frame above the caption, not on its icon.
        parts.ballon.Active = false;
        var under =
            today + 1 < DayCount ? parts.homeCommonItemUIprefab[today + 1] : parts.homeCommonItemUIprefabNext[0];
        parts.ballon.SetParent(under.Parent ?? under);
        parts.ballon.MoveToFront();
        parts.ballon.At(BalloonX, BalloonY);
        StartRoutine(MessageDraw());
    }

    protected override void OnStart()
    {
        if (bonusTextMaster.Length > GreetingRow)
        {
            int host = (int)bonusTextMaster[GreetingRow].chara_id;
            GetCharacters().Get(host, out var character);
            parts.leaderImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(host);
            parts.leaderName.Text = character.name ?? "";
        }
        parts.nextBase.Active = false;
        TodayItem.Active = false;
    }

    /// <summary>One reward shows itself, with its name kept but hidden; a bundle, or nothing, shows the gift box.</summary>
    static void ShowReward(HomeCommonItemUnit cell, List<present_setsTable> rows)
    {
        if (rows.Count == 1)
        {
            var row = rows[0];
            cell.SetPresent((PRESENT_TYPE)row.type, row.object_id, row.num);
            cell.SetItemName("");
        }
        else
            cell.SetPresentCommon();
    }

    /// <summary>A text row by its place; a day with fewer rows says nothing there.</summary>
    string Line(int row, string reward = "") =>
        row < bonusTextMaster.Length ? Words(bonusTextMaster[row].text ?? "", reward) : "";

    /// <summary>Line breaks are written as a backslash and n; "$1" is the reward.</summary>
    static string Words(string text, string reward) => text.Replace("\\n", "\r\n").Replace("$1", reward);

    /// <summary>Stops the sound's instances that still play before it plays again.</summary>
    public static void PlaySE(int soundId)
    {
        SoundManagerEx.Instance.StopAllBySoundId(soundId);
        SoundManagerEx.Instance.Play(soundId);
    }

    static void PlaySE(SoundId sound) => PlaySE((int)sound);
}
