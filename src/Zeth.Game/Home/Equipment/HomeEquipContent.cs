using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>
/// One champion's three equipment slots. Changes are written into the store's records at once, after a copy of each
/// goes into the backup; saving sends them, and leaving without saving writes the copies' wearer and slot back.
/// </summary>
public sealed partial class HomeEquipContent(EquipPageParts parts) : HomeContent
{
    public const int SET_EQUIP_NUM = VesselEquipmentData.MAX_EQUIP_NUM;

    public int characterId { get; private set; }

    /// <summary>The three slot panels, the first slot first.</summary>
    public IReadOnlyList<HomeEquipUnit> Units => parts.Units;

    /// <summary>The page holds changes that were not sent.</summary>
    public bool changeFlg { get; private set; }

    /// <summary>The page has gone back already; a second back press does nothing.</summary>
    bool isOver;

    /// <summary>Serial id in each slot, 0 for an empty one: what saving sends.</summary>
    readonly List<int> serialIdList = [0, 0, 0];

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static VesselEquipmentData Pieces => VesselManager.equipmentData;

    public override void Open(PageParameters? param)
    {
        backButtonAction = BackButton;
        Manager.footer.FadeOut();
        characterId = param?.GetValueOrDefault("characterId") is int id and not 0 ? id : State.selectCharacterId;
        State.selectCharacterId = characterId;
        foreach (var piece in Pieces.GetCharacterEquipmentList(characterId))
            VesselEquipmentDataBackup(piece);
        selectCharacterNumber = ChampionBrowsing.List.IndexOf(characterId);
        ShowSwipeHint();
        CharacterDataSet();
        base.Open(param);
    }

    /// <summary>Back from the list: a slot that the set dialog changed makes the page hold a change.</summary>
    public override void Show(PageParameters? param)
    {
        Manager.footer.FadeOut();
        if (State.selectEquipSerialId != 0)
        {
            State.selectEquipSerialId = 0;
            changeFlg = true;
        }
        SetUnits();
        base.Show(param);
    }

    /// <summary>A record is copied once, before its first change; the first copy of a piece wins.</summary>
    public static void VesselEquipmentDataBackup(VesselEquipmentData.EquipmentData piece)
    {
        var backup = State.equipListBackup;
        if (backup.Exists(copy => copy.serial_id == piece.serial_id))
            return;
        backup.Add(
            new()
            {
                serial_id = piece.serial_id,
                equipment_id = piece.equipment_id,
                equip_character_id = piece.equip_character_id,
                equip_slot = piece.equip_slot,
                protect = piece.protect,
            }
        );
    }

    /// <summary>Browses every piece, to read, protect or sell them.</summary>
    public void OpenArmory()
    {
        State.equipListContentMode = "List";
        Manager.PushContent(ContentType.EquipList);
    }

    /// <summary>Puts the recommended pieces on, as the tutorial points out.</summary>
    public TextButton RecommendButton { get; init; } = null!;

    /// <summary>Keeps the change and goes back.</summary>
    public TextButton CompletionButtonControl { get; init; } = null!;

    public void CompletionButton() => EquipChange(false);

    /// <summary>Sends the pending change; without one, goes back unless the leave question asked for the save.</summary>
    public void EquipChange(bool isBackButonChange)
    {
        if (!State.isTutorial && changeFlg)
        {
            NetworkJobManager.Send(
                new EquipmentEquipNetworkJob
                {
                    character_id = characterId,
                    serial_ids = [.. serialIdList],
                    CallbackOnSuccess = EquipChangeSuccess,
                }
            );
            return;
        }
        if (isBackButonChange)
            return;
        if (!changeFlg)
            State.equipListBackup.Clear();
        Manager.BackContent();
    }

    void EquipChangeSuccess(ResponseData response)
    {
        State.equipListBackup.Clear();
        changeFlg = false;
        if (!Manager.CheckUserCurrentContent(ContentType.Equip))
            return;
        SetUnits();
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.DIALOG_INFO_CHANGE_EQUIPMENT),
            GoBack,
            buttonText1: GetMessageText(TextId.COMMON_CLOSE)
        );
    }

    void GoBack() => Manager.BackContent();

    /// <summary>The back action: asks first when changes are pending.</summary>
    public void BackButton()
    {
        if (changeFlg)
        {
            var dialog = DialogManager.instance.CreateDialog<EquipNotChangeDialog>(
                DialogManager.DialogType.EquipNotChangeDialog
            );
            dialog.SelectNoCallback = SelectNoCallback;
            dialog.SelectYesCallback = SelectYesCallback;
            dialog.OpenDialog();
            return;
        }
        if (isOver)
            return;
        State.equipListBackup.Clear();
        isOver = true;
        Manager.BackContent();
    }

    void SelectYesCallback()
    {
        EquipChange(true);
        changeFlg = false;
    }

    void SelectNoCallback()
    {
        changeFlg = false;
        Manager.RollbackEquipdata();
        Manager.BackContent();
    }

    /// <summary>A page replaced by a footer tab or a scene change gives up what it did not save.</summary>
    protected override void OnDestroy()
    {
        if (Shell.HomeManager.IsInstance)
            Manager.RollbackEquipdata();
        base.OnDestroy();
    }
}
