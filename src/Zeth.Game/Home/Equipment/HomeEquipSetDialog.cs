using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>Asks whether the slot should take the tapped piece, showing the piece it holds now beside it.</summary>
public sealed class HomeEquipSetDialog(HomeEquipUnit before, HomeEquipUnit after, Label question) : DialogBase
{
    // The question that a worn piece raises destroys this dialog while its answer still runs here, so the
    // change reads only these fields and touches no widget.
    int characterId;
    int equipmentCharacterId;
    int afterSerialId;
    bool battle;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static VesselEquipmentData Pieces => VesselManager.equipmentData;

    /// <summary>Raised by <see cref="Close"/>, with the dialog as sender.</summary>
    public event EventHandler? CloseEvent;

    /// <param name="equipmentCharacterId">Who wears the chosen piece now, 0 for nobody.</param>
    public void Open(int characterId, int equipmentCharacterId, int beforeSerialId, int afterSerialId, bool battle)
    {
        (this.characterId, this.equipmentCharacterId, this.afterSerialId, this.battle) = (
            characterId,
            equipmentCharacterId,
            afterSerialId,
            battle || State.equipListContentMode == "Battle"
        );
        int slot = State.selectEquipIndex;
        // The detail of either piece opens over this dialog, which comes back when it closes.
        before.SetUnit(0, beforeSerialId, slot);
        before.dialogClear = false;
        before.DisableEquipButton();
        after.SetUnit(0, afterSerialId, 0);
        after.dialogClear = false;
        after.DisableEquipButton();
        question.Text = GetMessageText(TextId.EQUIP_SET_QUESTION, slot + 1);
    }

    /// <summary>The decide button: a worn piece asks first; in a battle lobby the choice is only handed back.</summary>
    public void SetEquipCheck()
    {
        if (battle)
        {
            State.selectEquipSerialId = afterSerialId;
            Close();
            HomeManager.instance.BackContent();
            return;
        }
        if (equipmentCharacterId == 0)
        {
            SetEquip();
            return;
        }
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.DIALOG_CONFIRM_EQUIPMENT_SET_CHANGE),
            Close,
            SetEquip,
            GetMessageText(TextId.COMMON_NO),
            GetMessageText(TextId.COMMON_YES)
        );
    }

    /// <summary>Puts the chosen piece into the slot, and goes back to the equipment page.</summary>
    public void SetEquip()
    {
        PutOn(characterId, State.selectEquipIndex, afterSerialId);
        Close();
        HomeManager.instance.BackContent();
    }

    /// <summary>
    /// Puts a piece into a champion's slot (from 0) in the store, after a copy of every record it changes: the piece
    /// the slot held is taken off, and a piece from another slot of the same champion exchanges places with it.
    /// </summary>
    public static void PutOn(int characterId, int slotIndex, int serialId)
    {
        int target = slotIndex + 1;
        var worn = Pieces.GetCharacterEquipmentList(characterId);
        var chosen = worn.Find(piece => piece.serial_id == serialId);
        var inSlot = worn.Find(piece => piece.equip_slot == target);
        if (chosen is not null)
        {
            if (inSlot is not null)
            {
                HomeEquipContent.VesselEquipmentDataBackup(inSlot);
                (inSlot.equip_slot, target) = (chosen.equip_slot, inSlot.equip_slot);
                State.selectEquipSerialId = inSlot.serial_id;
            }
            HomeEquipContent.VesselEquipmentDataBackup(chosen);
            chosen.equip_slot = target;
            State.selectEquipSerialId = chosen.serial_id;
        }
        else if (Pieces.Get(serialId) is { } piece)
        {
            if (inSlot is not null)
            {
                HomeEquipContent.VesselEquipmentDataBackup(inSlot);
                (inSlot.equip_character_id, inSlot.equip_slot) = (0, 0);
            }
            HomeEquipContent.VesselEquipmentDataBackup(piece);
            (piece.equip_character_id, piece.equip_slot) = (characterId, target);
            State.selectEquipSerialId = piece.serial_id;
        }
    }

    public void Close()
    {
        CloseEvent?.Invoke(this, EventArgs.Empty);
        DialogManager.instance.CloseDialog();
    }

    [Template("UI/Dialog/EquipSetDialog/EquipSetDialog")]
    internal static HomeEquipSetDialog Build()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        var root = new Widget("EquipSetDialog")
        {
            new DialogFrame(GetMessageText(TextId.EQUIP_SET_TITLE), no, yes)
            {
                HomeEquipUnit.Build("Before", "ChangeBefore", statusFirst: true, width: 840).Out(out var before),
                new Icon(Symbols.Down, 56).Tinted(Theme.Gold),
                HomeEquipUnit.Build("After", "ChangeAfter", statusFirst: true, width: 840).Out(out var after),
                new Label(Theme.Body).Sized(800, 110).As(out var question),
            },
        }.Fill();
        var dialog = root.With(new HomeEquipSetDialog(before, after, question));
        no.OnCancel(dialog.Close);
        yes.OnTap(dialog.SetEquipCheck);
        return dialog;
    }
}
