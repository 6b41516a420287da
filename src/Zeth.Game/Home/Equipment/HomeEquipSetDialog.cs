using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>Asks whether the slot should take the tapped piece, showing the piece it holds now beside it.</summary>
public sealed class HomeEquipSetDialog(HomeCommonEquipUnit current, HomeCommonEquipUnit chosen, Label question)
    : DialogBase
{
    int characterId;
    int serialId;
    int chosenSerialId;
    bool battle;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    public void Open(int characterId, int wearerId, int serialId, int chosenSerialId, bool battle)
    {
        (this.characterId, this.serialId, this.chosenSerialId, this.battle) = (
            characterId,
            serialId,
            chosenSerialId,
            battle
        );
        int slot = State.selectEquipIndex;
        current.SetUnit(VesselManager.equipmentData.Get(serialId)?.equipment_id ?? 0, slot);
        var piece = VesselManager.equipmentData.Get(chosenSerialId);
        if (wearerId != 0)
            chosen.SetUnit(piece?.equipment_id ?? 0, slot, 0, wearerId);
        else
            chosen.SetUnit(piece?.equipment_id ?? 0, slot);
        question.Text =
            wearerId != 0 && wearerId != characterId
                ? GetMessageText(TextId.DIALOG_CONFIRM_EQUIPMENT_SET_CHANGE)
                : GetMessageText(TextId.EQUIP_SET_QUESTION, slot + 1);
    }

    /// <summary>
    /// Writes the choice into the store; the equip page sends it. The dialog closes before the page goes back,
    /// on both paths, so nothing of it stays over the page below.
    /// </summary>
    public void SetEquip()
    {
        int slot = State.selectEquipIndex + 1;
        State.selectEquipSerialId = chosenSerialId;
        if (!battle)
        {
            if (VesselManager.equipmentData.Get(serialId) is { } worn)
                (worn.equip_character_id, worn.equip_slot) = (0, 0);
            if (VesselManager.equipmentData.Get(chosenSerialId) is { } piece)
                (piece.equip_character_id, piece.equip_slot) = (characterId, slot);
        }
        DialogManager.instance.CloseDialog();
        HomeManager.instance.BackContent();
    }

    public void Close() => DialogManager.instance.CloseDialog();

    [Template("UI/Dialog/EquipSetDialog/EquipSetDialog")]
    internal static HomeEquipSetDialog Build()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        var root = new Widget("EquipSetDialog")
        {
            new DialogFrame(GetMessageText(TextId.EQUIP_SET_TITLE), no, yes)
            {
                new Row(Theme.WideGap)
                {
                    HomeCommonEquipUnit.Build(200).Out(out var current),
                    new Label(Theme.Display with { Size = 72 }) { Text = "▶" }.Sized(90, 200),
                    HomeCommonEquipUnit.Build(200).Out(out var chosen),
                },
                new Label(Theme.Body).Sized(800, 110).As(out var question),
            },
        }.Fill();
        var dialog = root.With(new HomeEquipSetDialog(current, chosen, question));
        no.OnCancel(dialog.Close);
        yes.OnTap(dialog.SetEquip);
        return dialog;
    }
}
