/*
 * Draws one equipment piece as a grid cell and turns a tap on it into a detail dialog, a sale
 * selection or an equip dialog. Build lays out the widgets, SetUnit fills them from a master row
 * and the player's stored record, and TapButton later branches on the mode that SetUnit or SetMode
 * left behind. In sale mode the owning tab is told of each piece tapped in or out, while the cell
 * mirrors this as a number, a cover and selectSellFlg. When a detail dialog closes, protection is
 * read again from the store and LockCheck brings the lock, cover and selection back in line.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Belongings;
using Zeth.Game.Home.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>One piece in an equipment grid: its picture, wearer, a line that follows the sort, and its sale mark.</summary>
public sealed class HomeEquipListUnit(HomeEquipListUnit.Parts parts) : Component, ISaleGridCell
{
    public const float Width = 230;
    public const float Height = 262;
    const float TileSide = 200;
    const float NewScale = 1.2f;
    /// <summary>
    /// Comes to 18 for a tile of 200 and offsets the New chip on both axes, so the chip keeps its
    /// place if TileSide changes.
    /// </summary>
    const float FrameBorder = TileSide * 0.09f;
    internal const string NewName = "New";
    /// <summary>
    /// The time of one fade in one direction; the tween runs back and forth, so a full blink takes
    /// two seconds.
    /// </summary>
    const float BlinkSeconds = 1;
    const float DetailHold = 0.1f;

    /// <summary>The widgets of the cell.</summary>
    public sealed record Parts(
        RarityTile Tile,
        Image equipCharacter,
        Label ParamText,
        Widget LockImage,
        Widget BlackFrame,
        Label SelectSellIndexText,
        Widget NewImage,
        Button Button
    );

    /// <summary>
    /// Indexed by recommend_role, so role 3 reads Hunter. SetUnit admits 1 to 5 before it indexes;
    /// a new role needs an entry here and a wider range there.
    /// </summary>
    static readonly string[] roleNames = ["", "Fighter", "Tank", "Hunter", "Wizard", "Assassin"];
    /// <summary>
    /// Text ids indexed by release_type, with the same guard in SetUnit for 1 to 3. They are turned
    /// into text when a cell is filled.
    /// </summary>
    static readonly string[] releaseIds =
    [
        "",
        TextId.EQUIP_TYPE_PRECOCIOUS,
        TextId.EQUIP_TYPE_NORMAL,
        TextId.EQUIP_TYPE_LATE,
    ];

    /// <summary>
    /// Held so that a restart can kill the running blink; two tweens on one chip would both write
    /// its alpha.
    /// </summary>
    Tween? newImageTween;

    /// <summary>
    /// Null for a cell shown outside a grid, as in the sale dialog. TapButton then does nothing and
    /// characterId falls back to 0.
    /// </summary>
    public HomeEquipListTabWindow? equipListTab { get; private set; }
    public int equipId { get; private set; }
    public int equipSerialId { get; private set; }
    public int equipCharacterId { get; private set; }
    public int characterId { get; private set; }
    public ContentModeType modeType { get; private set; }
    /// <summary>
    /// True while the piece is chosen for sale. The cover cannot stand in for it, because worn and
    /// protected pieces are covered without being chosen.
    /// </summary>
    public bool selectSellFlg { get; private set; }
    public int sellPrice { get; private set; }
    public HomeEquipDetail.DialogOption equipDialog { get; private set; }
    /// <summary>
    /// Serial ids the player has already seen. Set it before SetNewImage, which leaves the chip
    /// untouched while this is null.
    /// </summary>
    public List<int>? readSerialIds { get; set; }
    public Ease newImageEase { get; set; } = Ease.InOutSine;

    int ISaleGridCell.SaleKey => equipSerialId;

    public Button button => parts.Button;
    public bool IsNumbered => parts.SelectSellIndexText.Active;
    public string SellIndexText => parts.SelectSellIndexText.Text;
    public bool IsCovered => parts.BlackFrame.Active;
    public bool IsLocked => parts.LockImage.Active;
    /// <summary>
    /// A seen piece keeps its chip active at scale 0, so the scale has to be tested as well.
    /// </summary>
    public bool IsNew => parts.NewImage.Active && parts.NewImage.LocalScale.X > 0;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    /// <summary>
    /// The marks that depend on the piece start inactive, so the cell is blank until SetUnit runs.
    /// </summary>
    public static HomeEquipListUnit Build()
    {
        var cell = new Widget("EquipUnit")
        {
            new RarityTile(TileSide)
            {
                new Icon(size: TileSide * 0.4f).At(Anchor.TopRight, 4, 4).Inactive().As(out var wearer),
                new Icon(SpriteLoader.LoadImage("Textures/UI/Common/lock_on"), 52)
                    .At(Anchor.TopLeft, 6, 6)
                    .Inactive()
                    .As(out var locked),
                new Image(new Color(0, 0, 0, 0.6f)) { Rounding = TileSide * 0.12f }
                    .Fill()
                    .Inactive()
                    .As(out var cover),
                new Label(Theme.Display with { Size = 72 }).Fill().Inactive().As(out var number),
                // Inside the frame's border, so that as it blinks away it never seems to pass behind the frame.
                new Chip(GetMessageText(TextId.COMMON_NEW), Theme.Bad)
                    .Named(NewName)
                    .At(Anchor.TopLeft, FrameBorder, -FrameBorder)
                    .Inactive()
                    .As(out var fresh),
                new Button().Fill().As(out var button),
            }
                .At(Anchor.Top)
                .As(out var tile),
            new Label(Theme.Caption).OneLine().Sized(Width, 52).At(Anchor.Bottom).As(out var param),
        }.Sized(Width, Height);
        return cell.With(new HomeEquipListUnit(new(tile, wearer, param, locked, cover, number, fresh, button)));
    }

    protected override void OnCreate() => parts.Button.OnTap(TapButton);

    /// <summary>
    /// Binds the cell to a piece. A serialId of 0 means there is no stored record to consult, and a
    /// wearer of 0 means nobody wears it. The fields are assigned first because IsProtected and
    /// Unsellable read them further down.
    /// </summary>
    public void SetUnit(
        HomeEquipListTabWindow? grid,
        equipmentsTable row,
        ContentModeType mode,
        int serialId,
        int wearer,
        UnitSortType sortType,
        HomeEquipDetail.DialogOption option
    )
    {
        (equipListTab, equipDialog, modeType, equipSerialId, equipCharacterId, equipId) = (
            grid,
            option,
            mode,
            serialId,
            wearer,
            row.id
        );
        characterId = grid?.characterID ?? 0;
        parts.Button.Named($"Piece{serialId}");
        parts.Tile.Show(SpriteLoader.LoadEquipmentImage(row), row.rarity);
        parts.Tile.Stars.Sprite = SpriteLoader.LoadStarImage(row.rarity);
        // Must precede the caption, since Price reads sellPrice.
        sellPrice = row.selling_price;
        parts.ParamText.Active = true;
        // Sale mode shows the price whatever the sort is. Otherwise the sort decides: under the
        // type sort, release_type 2 gives the EQUIP_TYPE_NORMAL text, while 0 or 4 gives an empty
        // line. A sort without a case of its own keeps the text already there.
        if (mode == ContentModeType.ContentModeTypesell)
            parts.ParamText.Text = Price();
        else
            parts.ParamText.Text = sortType switch
            {
                UnitSortType.UnitSortTypeRality or UnitSortType.UnitSortTypeGetTime => "",
                UnitSortType.UnitSortTypeType => row.release_type is > 0 and < 4
                    ? GetMessageText(releaseIds[row.release_type])
                    : "",
                UnitSortType.UnitSortTypeRole => row.recommend_role is > 0 and < 6 ? roleNames[row.recommend_role] : "",
                UnitSortType.UnitSortTypeSellAmount => Price(),
                _ => parts.ParamText.Text,
            };
        parts.equipCharacter.Active = wearer != 0;
        // The skin is read only once the store is known to hold the champion; otherwise the face
        // is loaded with skin 0.
        if (wearer != 0)
            parts.equipCharacter.Sprite = SpriteLoader.LoadCharacterFaceInGame(
                wearer,
                VesselManager.characterData.GetCharaContains(wearer) ? VesselManager.characterData.Get(wearer).skin : 0
            );
        if (serialId != 0)
            parts.LockImage.Active = IsProtected;
        else
            parts.LockImage.Active = false;
        // Binding in sale mode starts unselected, so a piece that is still chosen needs
        // SetSellIndex again afterwards.
        if (mode == ContentModeType.ContentModeTypesell)
        {
            parts.SelectSellIndexText.Active = false;
            selectSellFlg = false;
            parts.BlackFrame.Active = Unsellable;
        }
    }

    /// <summary>
    /// N0 groups the digits by the current culture, so 12500 reads 12,500 in English.
    /// </summary>
    string Price() => $"{sellPrice:N0} {GetMessageText(TextId.COMMON_G)}";

    /// <summary>
    /// A serial without a stored record counts as unprotected, because a null compared with 1 is
    /// false.
    /// </summary>
    bool IsProtected => VesselManager.equipmentData.Get(equipSerialId)?.protect == 1;

    bool Unsellable => equipCharacterId != 0 || IsProtected;

    /// <summary>
    /// Changes the mode without binding the piece again. The tab is not told that the selection
    /// flag was dropped, so its own list is the caller's concern.
    /// </summary>
    public void SetMode(ContentModeType mode)
    {
        modeType = mode;
        selectSellFlg = false;
        if (mode == ContentModeType.ContentModeTypesell)
            parts.BlackFrame.Active = Unsellable;
        else
            parts.BlackFrame.Active = parts.SelectSellIndexText.Active = false;
    }

    /// <summary>
    /// The index counts from 0, so index 0 shows 1. This only marks the cell; the tab's list is
    /// changed through AddSellItem.
    /// </summary>
    public void SetSellIndex(int index)
    {
        parts.BlackFrame.Active = parts.SelectSellIndexText.Active = true;
        parts.SelectSellIndexText.Text = $"{index + 1}";
        selectSellFlg = true;
    }

    /// <summary>
    /// Clears the mark without calling the tab, unlike RemoveSellItem. A worn or protected piece
    /// returns early because its cover has to stay.
    /// </summary>
    public void CancelSellIndex()
    {
        if (Unsellable)
            return;
        parts.BlackFrame.Active = parts.SelectSellIndexText.Active = false;
        selectSellFlg = false;
    }

    public void SetNewImage()
    {
        if (readSerialIds is null)
            return;
        parts.NewImage.Active = true;
        float scale = readSerialIds.Contains(equipSerialId) ? 0 : NewScale;
        parts.NewImage.LocalScale = new(scale, scale, 1);
    }

    /// <summary>
    /// Needs SetNewImage first, as an inactive chip ends the method. Alpha is put back to 1 because
    /// the killed tween may have stopped halfway through a fade.
    /// </summary>
    public void StartNewImageAnimation()
    {
        var mark = parts.NewImage;
        if (!mark.IsActive)
            return;
        newImageTween?.Kill();
        mark.Alpha = 1;
        newImageTween = Tween
            .To(1, 0, BlinkSeconds, value => mark.Alpha = value)
            .Eased(newImageEase)
            .Looped(Tween.Forever, LoopKind.BackAndForth)
            .For(mark)
            .Kept();
    }

    public void TapButton()
    {
        if (equipListTab is null)
            return;
        switch (modeType)
        {
            case ContentModeType.ContentModeTypelist:
                StartRoutine(OpenDetailWindowEnumerator());
                break;
            case ContentModeType.ContentModeTypesell:
                TapForSale();
                break;
            case ContentModeType.ContentModeTypeset:
                StartRoutine(ChengeEquipDialog());
                break;
        }
    }

    /// <summary>
    /// A tap on a chosen piece takes it out again. AddSellItem answers with the piece's place in
    /// the selection, and a negative answer leaves the cell unmarked.
    /// </summary>
    void TapForSale()
    {
        if (Unsellable)
            return;
        if (selectSellFlg)
        {
            RemoveSellItem();
            return;
        }
        int index = equipListTab!.AddSellItem(equipSerialId, sellPrice);
        if (index >= 0)
            SetSellIndex(index);
    }

    /// <summary>
    /// Tells the tab, then clears the cell's own marks. The cover goes too, so LockCheck has to
    /// restore it for a piece that has become protected.
    /// </summary>
    public void RemoveSellItem()
    {
        equipListTab?.RemoveSellItem(equipSerialId, sellPrice);
        parts.BlackFrame.Active = parts.SelectSellIndexText.Active = false;
        selectSellFlg = false;
    }

    public void OpenDetailWindow() => StartRoutine(OpenDetailWindowEnumerator());

    /// <summary>
    /// The button is off for a tenth of a second, so a quick double tap opens one dialog. Before
    /// the tutorial ends no dialog opens, but the pause still runs. The back key action applies to
    /// the current dialog, so it is set after the detail is created.
    /// </summary>
    public IEnumerator<Wait> OpenDetailWindowEnumerator()
    {
        parts.Button.Interactable = false;
        if (VesselManager.userData.IsTutorialEnd)
        {
            var detail = DialogManager.instance.CreateDialog<HomeEquipDetail>(DialogManager.DialogType.EquipDetail);
            detail.SetDetail(equipSerialId, equipId, equipDialog);
            detail.CloseEvent += (_, _) => DetailWindowClose();
            DialogManager.instance.SetCurrentDialogBackKeyAction(detail.Close);
        }
        yield return Wait.Seconds(DetailHold);
        parts.Button.Interactable = true;
    }

    /// <summary>
    /// Passes the present wearer, because the dialog asks for confirmation when that is not 0.
    /// </summary>
    public IEnumerator<Wait> ChengeEquipDialog()
    {
        OpenSetDialog(equipCharacterId);
        yield return Wait.Seconds(DetailHold);
    }

    /// <summary>Offers this piece to the chosen champion; the cell rereads its marks when the dialog closes.</summary>
    public void OpenEquipWindow() => OpenSetDialog(State.selectCharacterId).CloseEvent += (_, _) => DetailWindowClose();

    HomeEquipSetDialog OpenSetDialog(int wearer)
    {
        var dialog = DialogManager.instance.CreateDialog<HomeEquipSetDialog>(DialogManager.DialogType.EquipSet);
        dialog.Open(
            characterId,
            wearer,
            equipListTab?.serialId ?? 0,
            equipSerialId,
            equipListTab?.battleContentFlg ?? false
        );
        dialog.OpenDialog();
        return dialog;
    }

    public void DetailWindowClose() => LockCheck(IsProtected);

    /// <summary>A piece protected from the detail dialog leaves the sale, and a freed one loses its cover.</summary>
    public void LockCheck(bool isProtected)
    {
        // Cells in the sale dialog are bound to serial 0 and have no protection to reflect.
        if (equipSerialId == 0)
            return;
        bool selling = modeType == ContentModeType.ContentModeTypesell;
        // A worn piece cannot be sold whether protected or not, so its cover stays and only the
        // lock follows.
        if (selling && equipCharacterId != 0)
        {
            parts.LockImage.Active = isProtected;
            return;
        }
        if (isProtected)
        {
            parts.LockImage.Active = true;
            if (selling)
            {
                if (selectSellFlg)
                    RemoveSellItem();
                // Comes after RemoveSellItem, which has just hidden the cover.
                parts.BlackFrame.Active = true;
            }
            return;
        }
        // A number on a piece that the shared sale list no longer holds is stale and is removed.
        // The cover then follows that list: a piece still in it stays covered, any other is
        // uncovered.
        if (selling && !State.sellEquipList.Contains(equipSerialId) && parts.SelectSellIndexText.Active)
            RemoveSellItem();
        if (selling)
            parts.BlackFrame.Active = State.sellEquipList.Contains(equipSerialId);
        parts.LockImage.Active = false;
    }

    public int GetSerialId() => equipSerialId;
}
