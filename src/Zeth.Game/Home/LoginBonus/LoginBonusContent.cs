using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.LoginBonus;

/// <summary>
/// The login bonus sheet: eight day cells, today's stamp and reward told by the host, then tomorrow's reward
/// previewed; on the eighth day the next sheet slides in first.
/// </summary>
public sealed partial class LoginBonusContent(LoginBonusContent.Parts parts) : DialogBase
{
    /// <summary>The widgets of the sheet.</summary>
    public sealed record Parts(
        Label title,
        HomeCommonItemUnit[] homeCommonItemUnit,
        HomeCommonItemUnit[] homeCommonItemUnitNext,
        Widget[] stampImageList,
        Widget[] getImageList,
        HomeCommonItemUnit toDayItem,
        Widget ballon,
        Image leaderImage,
        Label leaderName,
        Widget frameBase,
        Widget messageBase,
        HomeLoginBounasMessage messageObject,
        Widget nextObject,
        Widget nextBase,
        Widget stampBase,
        TextButton endButton,
        Button tapArea,
        Widget kiraEffect,
        Widget fadeBack
    );

    public const string TemplatePath = "UI/Home/Login/LoginBounusContent";
    public const int DayCount = 8;

    /// <summary>The texts of a day by their place: the greeting, today's reward, tomorrow's.</summary>
    const int GreetingRow = 0,
        TodayRow = 1,
        TomorrowRow = 2;

    /// <summary>The kind of login bonus whose next sheet the eighth day previews.</summary>
    const int DailyBonusType = 1;

    const float FrameShift = 300;
    const float StampSeconds = 0.6f;
    const float RevealSeconds = 1;
    const float TomorrowSeconds = 1;
    const float GlowTurnDegrees = 90;

    login_bonus_textTable[] bonusTextMaster = [];
    int toDayPresentSet = -1;
    List<present_setsTable> nextPreesents = [];
    Action? callback;
    Tween? scheduled;
    Stage stage;
    bool finished;

    public LoginBonusInfo? lbi { get; private set; }
    public int nextItemPositionIndex { get; private set; }
    public bool isSkip { get; private set; }
    public bool isAgainDraw { get; private set; }
    public bool isNextSkip { get; private set; }
    public bool lastLoginStamp { get; private set; }
    public Parts Pieces => parts;

    /// <summary>What a tap on the sheet does next.</summary>
    enum Stage
    {
        Greeting,
        GreetingShown,
        Today,
        TomorrowStart,
        Tomorrow,
        End,
    }

    protected override void OnCreate() => parts.tapArea.OnTap(Tap);

    public void Init(string loginTypeStr, Action? bonusEndAction)
    {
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

    public void StartDashTitle() =>
        parts.title.Text = GetMessageText(MasterData.Messages.TextId.TITLE_STARTDASH_LOGIN_BONUS);

    /// <summary>Fills the cells; a stamp list shorter than the sheet or a day outside it leaves the rest as built.</summary>
    public void Set(LoginBonusInfo info)
    {
        int today = Math.Clamp(info.step, 1, DayCount) - 1;
        bonusTextMaster = GetLoginBonusTextMasterTable().Get(info.id, today);
        lastLoginStamp = false;
        for (int i = 0; i < DayCount; i++)
        {
            parts.stampImageList[i].Active = i < today;
            parts.getImageList[i].Active = false;
            if (i == today)
            {
                lastLoginStamp = i == DayCount - 1;
                nextItemPositionIndex = i + 1;
                toDayPresentSet = i < info.stampList.Count ? info.stampList[i].present_set_id : info.present_set_id;
            }
            if (i >= info.stampList.Count)
                continue;
            List<present_setsTable> rows = [];
            GetPresentSetsMasterTable().GetAll(info.stampList[i].present_set_id, rows);
            if (rows.Count == 0)
                continue;
            ShowReward(parts.homeCommonItemUnit[i], rows);
            if (i == today)
                ShowReward(parts.toDayItem, rows);
            if (i == today + 1)
                nextPreesents = rows;
        }
        parts.ballon.Active = false;
        var under = today + 1 < DayCount ? parts.homeCommonItemUnit[today + 1] : parts.homeCommonItemUnitNext[0];
        parts.ballon.SetParent((Widget)under.Owner);
        parts.ballon.At(Anchor.Top, 0, 70);
        int host = (int)LineAt(GreetingRow).chara_id;
        GetCharacters().Get(host, out var character);
        parts.leaderImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(host);
        parts.leaderName.Text = character.name ?? "";
        parts.nextBase.Active = false;
        ((Widget)parts.toDayItem.Owner).Active = false;
        StartRoutine(MessageDraw());
    }

    /// <summary>One reward shows itself; a bundle shows the gift box.</summary>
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

    login_bonus_textTable LineAt(int row) => row < bonusTextMaster.Length ? bonusTextMaster[row] : default;

    static string Words(string text, string reward) => text.Replace("\\n", "\r\n").Replace("$1", reward);

    IEnumerator<Wait> MessageDraw()
    {
        stage = Stage.Greeting;
        parts.messageObject.Init();
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(parts.messageObject.MessagePlay(Words(LineAt(GreetingRow).text ?? "", ""), null, 0));
        stage = Stage.GreetingShown;
    }

    /// <summary>A tap anywhere on the sheet moves its presentation on, or skips the part that is playing.</summary>
    public void Tap()
    {
        switch (stage)
        {
            case Stage.Greeting:
                MessagePlaySkip();
                break;
            case Stage.GreetingShown:
                PushMessageSkip();
                break;
            case Stage.Today:
                TodayAnimationSkip();
                break;
            case Stage.TomorrowStart:
                TomorrowDrawAnimation();
                break;
            case Stage.Tomorrow:
                TomorrowAnimationSkip();
                break;
            case Stage.End:
                PushEnd();
                break;
        }
    }

    public void MessagePlaySkip()
    {
        parts.messageObject.SetMessage(Words(LineAt(GreetingRow).text ?? "", ""));
        stage = Stage.GreetingShown;
    }

    /// <summary>The frame makes room, and today's cell is stamped.</summary>
    public void PushMessageSkip()
    {
        stage = Stage.Today;
        parts.messageBase.Active = false;
        PlaySE((int)SoundId.SE_LOGIN_BALLOON);
        Tween.To(0, FrameShift, 0.35f, x => parts.frameBase.AnchoredPosition = new(x, 0)).For(parts.frameBase);
        var stamp = parts.getImageList[Math.Clamp(nextItemPositionIndex - 1, 0, DayCount - 1)];
        stamp.Active = true;
        Tween
            .To(2.5f, 1, StampSeconds, value => stamp.LocalScale = new(value, value, 1))
            .Eased(Ease.OutBack)
            .For(stamp);
        PlaySE((int)SoundId.SE_LOGIN_STAMP);
        scheduled = Tween.After(StampSeconds + 0.4f, Skip);
    }

    /// <summary>One step of the presentation, chosen by how far it has come.</summary>
    public void Skip()
    {
        if (!isSkip)
            RevealToday();
        else if (!isAgainDraw)
            ShowTomorrow();
        else if (!isNextSkip)
        {
            isNextSkip = true;
            parts.ballon.Active = true;
            parts.ballon.Alpha = 0;
            Tween.To(0, 1, 0.5f, value => parts.ballon.Alpha = value).For(parts.ballon);
        }
        else
            Finish();
    }

    void RevealToday()
    {
        isSkip = true;
        PlaySE((int)SoundId.SE_BATTLE_COM_GET_ITEM);
        parts.kiraEffect.Active = true;
        var glow = parts.fadeBack;
        Tween
            .To(
                0,
                GlowTurnDegrees * MathF.PI / 180,
                RevealSeconds,
                turn => glow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn)
            )
            .For(glow);
        Tween
            .To(0, 1, RevealSeconds / 2, value => glow.Alpha = value)
            .For(glow)
            .OnComplete(() => Tween.To(1, 0, RevealSeconds / 2, value => glow.Alpha = value).For(glow));
        var item = (Widget)parts.toDayItem.Owner;
        item.Active = true;
        item.Alpha = 0;
        Tween
            .To(0, 1, RevealSeconds, value => item.Alpha = value)
            .For(item)
            .OnComplete(() => StartRoutine(EndAnimation()));
    }

    string TodayReward()
    {
        var title = new present_set_title_textTable();
        return
            GetPresentSetTitleTextMasterTable().Get(toDayPresentSet, ref title)
            && !string.IsNullOrEmpty(title.title_text)
            ? title.title_text
            : parts.toDayItem.Name;
    }

    IEnumerator<Wait> EndAnimation()
    {
        parts.messageBase.Active = true;
        parts.messageObject.Init();
        yield return Wait.Frame;
        yield return Wait.For(
            parts.messageObject.MessagePlay(Words(LineAt(TodayRow).text ?? "", TodayReward()), null, 0.2f)
        );
        if (stage == Stage.Today)
            stage = Stage.TomorrowStart;
    }

    public void TodayAnimationSkip()
    {
        scheduled?.Kill();
        StopRoutines();
        isSkip = true;
        parts.getImageList[Math.Clamp(nextItemPositionIndex - 1, 0, DayCount - 1)].Active = true;
        Tween.KillAll(parts.frameBase);
        parts.frameBase.AnchoredPosition = new(FrameShift, 0);
        var item = (Widget)parts.toDayItem.Owner;
        Tween.KillAll(item);
        (item.Active, item.Alpha, item.LocalScale) = (true, 1, Vector3.One);
        parts.messageBase.Active = true;
        parts.messageObject.SetMessage(Words(LineAt(TodayRow).text ?? "", TodayReward()));
        stage = Stage.TomorrowStart;
    }

    /// <summary>Today's reward leaves; on the eighth day the next sheet comes in before tomorrow's is shown.</summary>
    public void TomorrowDrawAnimation()
    {
        stage = Stage.Tomorrow;
        parts.messageObject.Init();
        parts.messageBase.Active = false;
        parts.kiraEffect.Active = false;
        PlaySE((int)SoundId.SE_COM_COM_SLIDE);
        var item = (Widget)parts.toDayItem.Owner;
        Tween.To(1, 0, 0.5f, value => item.Alpha = value).For(item).OnComplete(lastLoginStamp ? NextSheet : Skip);
    }

    void ShowTomorrow()
    {
        isAgainDraw = true;
        scheduled = Tween.After(TomorrowSeconds, Skip);
        var item = (Widget)parts.toDayItem.Owner;
        if (nextPreesents.Count > 0)
            ShowReward(parts.toDayItem, nextPreesents);
        else
            parts.toDayItem.SetPresentCommon();
        PlaySE((int)SoundId.SE_BATTLE_COM_BASE_HEAL);
        Tween.To(0, 1, TomorrowSeconds, value => item.Alpha = value).For(item);
        parts.nextObject.Active = true;
        StartRoutine(NextMessageSet());
    }

    IEnumerator<Wait> NextMessageSet()
    {
        parts.messageBase.Active = true;
        yield return Wait.For(
            parts.messageObject.MessagePlay(Words(LineAt(TomorrowRow).text ?? "", parts.toDayItem.Name), null, 0)
        );
        ShowEnd();
    }

    public void TomorrowAnimationSkip()
    {
        scheduled?.Kill();
        StopRoutines();
        var item = (Widget)parts.toDayItem.Owner;
        Tween.KillAll(item);
        item.Alpha = 1;
        isAgainDraw = true;
        parts.nextObject.Active = true;
        parts.messageBase.Active = true;
        parts.messageObject.SetMessage(Words(LineAt(TomorrowRow).text ?? "", parts.toDayItem.Name));
        ShowEnd();
        if (!isNextSkip)
            Skip();
    }

    void ShowEnd()
    {
        parts.endButton.Active = true;
        stage = Stage.End;
    }

    /// <summary>The eighth day: the sheet of the daily bonus that runs now takes this one's place.</summary>
    void NextSheet()
    {
        parts.nextBase.Active = true;
        List<login_bonusesTable> bonuses = [];
        GetLoginBonusesMasterTable().GetType(DailyBonusType, bonuses);
        var now = TimeScaleUtil.GetApiServerTime();
        foreach (var bonus in bonuses)
        {
            if (
                Period.Read(bonus.start_at, bonus.end_at, GetLoginBonusesMasterTable()) is not { } period
                || !period.Contains(now)
            )
                continue;
            var days = GetLoginBonusePresentsMasterTable().Get(bonus.id);
            for (int i = 0; i < days.Length && i < DayCount; i++)
            {
                List<present_setsTable> rows = [];
                GetPresentSetsMasterTable().GetAll(days[i].present_set_id, rows);
                if (rows.Count == 0)
                    continue;
                ShowReward(parts.homeCommonItemUnitNext[i], rows);
                if (i == 0)
                    nextPreesents = rows;
            }
            break;
        }
        parts.stampBase.Active = false;
        PlaySE((int)SoundId.SE_LOGIN_BALLOON);
        Skip();
    }

    public void PushEnd()
    {
        parts.endButton.Active = false;
        Finish();
    }

    void Finish()
    {
        if (finished)
            return;
        finished = true;
        scheduled?.Kill();
        var end = callback;
        callback = null;
        Owner.Destroy();
        end?.Invoke();
    }

    /// <summary>Stops the sound's instances that still play before it plays again.</summary>
    public static void PlaySE(int soundId)
    {
        SoundManagerEx.Instance.StopAllBySoundId(soundId);
        SoundManagerEx.Instance.Play(soundId);
    }
}
