/*
 * Fills the equipment detail from the master tables and handles its protect, purchase and close
 * buttons. SetDetail comes first: it stores the serial and the option that the button handlers use
 * later, then writes the picture, texts and parameter rows. Protecting goes to the server, and
 * ProtectSuccess then has LockCheck read the state again from VesselManager.equipmentData. Closing
 * and purchasing both end in DialogManager.CloseDialog, but only Close raises CloseEvent and may
 * reopen the sale window.
 */
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Equipment;

/// <summary>The detail of one piece of equipment: its picture, bonuses and abilities, and the switch that protects it.</summary>
public sealed partial class HomeEquipDetail(HomeEquipDetail.Parts parts) : DialogBase
{
    /// <summary>The step whose bonuses are the most a piece can give.</summary>
    const int LastStep = 5;
    const float NormalCloseButtonX = 0;
    /// <summary>
    /// Moves the close button 180 to the left of its usual place to make room for the purchase
    /// button.
    /// </summary>
    const float OnPurchaseCloseButtonX = -180;

    Action? _onClickPurchase;
    DialogOption _option;

    /// <summary>
    /// An option is compared as a whole value, not tested bit by bit, so a combination such as 1 |
    /// 2 would match neither case.
    /// </summary>
    public enum DialogOption
    {
        None = 0,
        OpenSaleWindowOnClose = 1,
        ShowPurchaseButton = 2,
    }

    /// <summary>
    /// Zero stands for a piece without a serial: SetDetail then hides the protect button and does
    /// not look up a lock state.
    /// </summary>
    public int serialID { get; private set; }
    /// <summary>
    /// Holds 1 for protected, 0 for unprotected and -1 when the last LockCheck found no piece with
    /// this serial.
    /// </summary>
    public int protect { get; private set; }

    /// <summary>Raised by <see cref="Close"/>, with the dialog as sender.</summary>
    public event EventHandler? CloseEvent;

    /// <summary>Set by the page whose sale selection the dialog must hand back when it closes.</summary>
    public static Action? ReopenSale { get; set; }

    static SoundManagerEx Sound => SoundManagerEx.Instance;

    /// <summary>
    /// Has to run before the buttons are used, as it sets the serial that ProtectButton sends and
    /// the option that Close checks. It may be called again for another piece, since it sets each
    /// widget's visibility both ways.
    /// </summary>
    public void SetDetail(int serialID, int equipID, DialogOption option)
    {
        (this.serialID, _option) = (serialID, option);
        parts.Purchase.Active = option == DialogOption.ShowPurchaseButton;
        parts.Close.AnchoredPosition = parts.Close.AnchoredPosition with
        {
            X = option == DialogOption.ShowPurchaseButton ? OnPurchaseCloseButtonX : NormalCloseButtonX,
        };
        GetEquipmentsMaster().Get(equipID, out var row);
        parts.Tile.Show(SpriteLoader.LoadEquipmentLargeImage(row), row.rarity);
        // A rarity below 1 still gets the star image of rarity 1, while the tile itself receives
        // the unchanged value.
        parts.Tile.Stars.Sprite = SpriteLoader.LoadStarImage(Math.Max(row.rarity, 1));
        parts.Name.Text = row.name ?? "";
        parts.Protect.Active = serialID != 0;
        // The icons are set silently here; the sound belongs to a change made by the player.
        if (serialID != 0)
            LockCheck(lockSe: false);
        parts.ReleaseType.Text = row.release_type switch
        {
            1 => GetMessageText(TextId.EQUIP_TYPE_PRECOCIOUS),
            2 => GetMessageText(TextId.EQUIP_TYPE_NORMAL),
            3 => GetMessageText(TextId.EQUIP_TYPE_LATE),
            _ => "",
        };
        parts.Role.Sprite = SpriteLoader.LoadTypeImage(row.recommend_role);
        parts.Role.Active = row.recommend_role != 0;
        FillParameters(row.id);
        // The table text holds a line break as a backslash followed by the letter n, which has to
        // be turned into a real one.
        parts.Ability.Text = AbilityText(row.id).Replace("\\n", "\r\n");
    }

    /// <summary>
    /// Assigns rather than adds: a second call replaces the first action.
    /// </summary>
    public void AddOnClickPurchaseCallabck(Action action) => _onClickPurchase = action;

    /// <summary>The info icon shows what the release types mean for as long as it is pressed.</summary>
    public void InfoIconDown() => parts.InfoBack.Active = true;

    public void InfoIconUp() => parts.InfoBack.Active = false;

    /// <summary>
    /// Locks the close button and raises isEvent while the request is under way; ProtectSuccess
    /// takes both back. The icons stay as they are until then.
    /// </summary>
    public void ProtectButton()
    {
        parts.Close.Interactable = false;
        DialogManager.instance.isEvent = true;
        NetworkJobManager.Send(
            new EquipmentProtectNetworkJob { serial_ids = [serialID], CallbackOnSuccess = ProtectSuccess }
        );
    }

    /// <summary>
    /// The response is not read. LockCheck takes the new state from the equipment store, which must
    /// therefore be up to date by the time this runs.
    /// </summary>
    public void ProtectSuccess(ResponseData response)
    {
        DialogManager.instance.isEvent = false;
        parts.Close.Interactable = true;
        LockCheck(lockSe: true);
    }

    public void LockCheck(bool lockSe)
    {
        // A piece missing from the store gives -1, and the method then returns with the icons, the
        // shared equipmentLock flag and the sound untouched.
        protect = VesselManager.equipmentData.Get(serialID)?.protect ?? -1;
        if (protect is not (0 or 1))
            return;
        parts.Protected.Active = protect == 1;
        parts.Unprotected.Active = protect == 0;
        VesselManager.vesselHomeSceneParameter.equipmentLock = protect == 1;
        if (lockSe)
            Sound.Play(protect == 1 ? SoundId.SE_COM_COM_DECIDE : SoundId.SE_COM_COM_CANCEL);
    }

    /// <summary>
    /// CloseDialog destroys whichever dialog is current, so the callback is expected to leave this
    /// one on top.
    /// </summary>
    public void Purchase()
    {
        _onClickPurchase?.Invoke();
        DialogManager.instance.CloseDialog();
    }

    /// <summary>
    /// The order matters: listeners are told while the dialog is still open, and the sale window is
    /// reopened only after CloseDialog, which would otherwise close whatever ReopenSale had just
    /// opened.
    /// </summary>
    public void Close()
    {
        CloseEvent?.Invoke(this, EventArgs.Empty);
        DialogManager.instance.CloseDialog();
        if (_option == DialogOption.OpenSaleWindowOnClose)
            ReopenSale?.Invoke();
    }

    /// <summary>Numeric rows of the last step, each from the step-0 value of its type; unnamed types are skipped.</summary>
    void FillParameters(int equipmentId)
    {
        var groups = GetEquipmentParameterMaster().GetAll(equipmentId);
        // A piece without rows for a step counts as having an empty list, so both loops end at
        // once and the no-parameter label appears.
        var last = groups.GetValueOrDefault(LastStep) ?? [];
        var first = groups.GetValueOrDefault(0) ?? [];
        int line = 0;
        foreach (var row in last.Where(row => row.text_flag == 0))
        {
            if (line >= parts.Lines.Count)
                break;
            // Where step 0 holds the same type twice, the later row gives the minimum.
            float min = Array.FindLast(first, step0 => step0.parameter_type == row.parameter_type).param;
            var unit = parts.Lines[line];
            if (unit.SetParam(row.parameter_type, min, row.param, (int)row.percent, isMAXOnle: false))
                ((Widget)unit.Owner).Active = true;
            else
                continue;
            line++;
        }
        for (int rest = line; rest < parts.Lines.Count; rest++)
            ((Widget)parts.Lines[rest].Owner).Active = false;
        parts.NoParameter.Active = line == 0;
    }

    /// <summary>Text rows paired by position with the parameter texts, then the unique abilities by their first step.</summary>
    static string AbilityText(int equipmentId)
    {
        var groups = GetEquipmentParameterMaster().GetAll(equipmentId);
        var first = groups.GetValueOrDefault(0) ?? [];
        List<equipment_parameter_textTable> texts = [];
        GetEquipmentParameterTextMaster().Get(equipmentId, texts);
        string text = "";
        var textRows = (groups.GetValueOrDefault(LastStep) ?? []).Where(row => row.text_flag == 1).ToList();
        // The index counts text rows only, so the n-th of them takes the n-th text of the piece;
        // rows beyond the last text are dropped.
        foreach (var (index, row) in textRows.Index())
        {
            if (index >= texts.Count)
                break;
            float min = Array.FindLast(first, step0 => step0.parameter_type == row.parameter_type).param;
            string range =
                HomeEquipDetailParam.Floored(min)
                + GetMessageText(TextId.COMMON_NAMIDASH)
                + HomeEquipDetailParam.Floored(row.param);
            // The message serves here only as a layout for a title and its text. Each lowercase x
            // in the table text is replaced by the range, so a text must not contain that letter
            // for any other purpose.
            text += GetMessageText(
                TextId.BOOST_CHARA_NEED_MONEY,
                texts[index].title,
                texts[index].text.Replace("x", range)
            );
        }
        foreach (var (description, step) in UniqueAbilities(equipmentId))
        {
            // Step 0 has a wording of its own, without a number.
            string phase =
                step != 0
                    ? GetMessageText(TextId.EQUIP_SORT_RELEASE_PHASE_NUM, step)
                    : GetMessageText(TextId.EQUIP_SORT_RELEASE_PHASE_FIRST);
            text += GetMessageText(
                TextId.COMMON_TEXT_COLOR,
                "#c8365bff",
                GetMessageText(TextId.COMMON_TEXT_SIZE, 36, phase)
            );
            text += GetMessageText(TextId.COMMON_NEWLINE);
            text += GetMessageText(
                TextId.BOOST_CHARA_NEED_MONEY,
                description.unique_ability_name,
                description.unique_ability_discription
            );
        }
        return text;
    }
}
