/*
 * Shows a single login bonus reward under one caption and runs a callback when it closes. An Init
 * method picks the bonus and the caption, has Set put the reward on the icon, and keeps the
 * callback; Close then destroys the dialog and runs that callback. Build makes three captions that
 * all start visible, so it takes an Init call to leave just one showing.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.LoginBonus;

/// <summary>One login bonus reward with its caption: a run of days, a total of days, or the summary of a sheet.</summary>
public sealed class LoginBonusContentOne(
    HomeCommonItemUnit homeCommonItemUnitOne,
    Label text1,
    Label text2,
    Label text3
) : DialogBase
{
    public const string TemplatePath = "UI/Home/Login/LoginBonusContentOne";

    /// <summary>The place of the day count in the captions.</summary>
    const string DaysMark = "XX";

    Action? callback;

    public string Caption =>
        text1.Active ? text1.Text
        : text2.Active ? text2.Text
        : text3.Text;

    /// <summary>
    /// Knows "succession" and "total"; on another string, or null, it changes nothing and does not
    /// keep the callback.
    /// </summary>
    public void Init(string? v, Action? a)
    {
        if (v == "succession")
            Init_Succession(a);
        else if (v == "total")
            Init_Total(a);
    }

    public void Init_Succession(Action? a) => InitCounted(VesselManager.loginBonusData?.loginBonusSuccession, text2, a);

    public void Init_Total(Action? a) => InitCounted(VesselManager.loginBonusData?.loginBonusTotal, text3, a);

    /// <summary>
    /// With a null info the icon stays as built, yet the caption still shows, with 0 for its days,
    /// and the callback is still kept for closing.
    /// </summary>
    void InitCounted(LoginBonusInfo? info, Label caption, Action? a)
    {
        if (info is not null)
            Set(info);
        ShowOnly(caption);
        // The mark is overwritten in the label itself: with step 7, "XX" becomes "7", and a second
        // call would find no mark left to fill.
        caption.Text = caption.Text.Replace(DaysMark, (info?.step ?? 0).ToString(CultureInfo.InvariantCulture));
        callback = a;
    }

    public void Init_info(LoginBonusInfo info, Action? a)
    {
        Set(info);
        ShowOnly(text1);
        callback = a;
    }

    void ShowOnly(Label caption)
    {
        foreach (var text in (Label[])[text1, text2, text3])
            text.Active = text == caption;
    }

    /// <summary>
    /// When the table has no row for the set, the icon keeps what it had.
    /// </summary>
    public void Set(LoginBonusInfo info)
    {
        var row = new present_setsTable();
        if (GetPresentSetsMasterTable().Get(info.present_set_id, ref row))
            homeCommonItemUnitOne.SetPresent((PRESENT_TYPE)row.type, row.object_id, row.num);
    }

    public new void CloseDialog() => Close();

    public void Skip() => Close();

    void Close()
    {
        // The field is emptied before the callback runs, so closing again, even from within the
        // callback, does not run it twice.
        var end = callback;
        callback = null;
        Owner.Destroy();
        end?.Invoke();
    }

    [Template(TemplatePath)]
    internal static LoginBonusContentOne Build()
    {
        var ok = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Primary).Named("Close");
        var icon = HomeCommonItemUnit.Build(220, named: true);
        var frame = new DialogFrame(GetMessageText(TextId.LOGIN_BONUS_TITLE), ok)
        {
            new Widget { icon.Owner }.Sized(260, 320),
            CaptionLabel(TextId.LOGIN_BONUS_TODAY_CAPTION, out var first),
            CaptionLabel(TextId.LOGIN_BONUS_SUCCESSION_CAPTION, out var second),
            CaptionLabel(TextId.LOGIN_BONUS_TOTAL_CAPTION, out var third),
        };
        var dialog = new Widget("LoginBonusContentOne") { Panel.Scrim(), frame }
            .Fill()
            .With(new LoginBonusContentOne(icon, first, second, third));
        ok.OnTap(dialog.Skip);
        return dialog;
    }

    static Label CaptionLabel(string id, out Label label) =>
        label = new Label(Theme.Body, GetMessageText(id)).Sized(820, 100);
}
