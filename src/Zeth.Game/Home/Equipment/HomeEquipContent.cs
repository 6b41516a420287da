using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>
/// One champion's three equipment slots. Changes are written into the store's records at once, after a copy of each
/// goes into the backup; saving sends them, and leaving without saving writes the copies' wearer and slot back.
/// </summary>
public sealed class HomeEquipContent(IReadOnlyList<HomeCommonEquipUnit> slots, Label characterName, Portrait face)
    : HomeContent
{
    public int characterId { get; private set; }

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static VesselEquipmentData Pieces => VesselManager.equipmentData;

    int Skin =>
        VesselManager.characterData.GetCharaContains(characterId)
            ? VesselManager.characterData.Get(characterId).skin
            : 0;

    public override void Open(PageParameters? param)
    {
        backButtonAction = Leave;
        Manager.footer.FadeOut();
        characterId = param?.GetValueOrDefault("characterId") is int id and not 0 ? id : State.selectCharacterId;
        State.selectCharacterId = characterId;
        State.equipListBackup.Clear();
        Refresh();
        base.Open(param);
    }

    public override void Show(PageParameters? param)
    {
        Manager.footer.FadeOut();
        Refresh();
        base.Show(param);
    }

    /// <summary>Opens the list to choose the piece for a slot, 0-based.</summary>
    public void OpenSlot(int slot)
    {
        BackUpAll();
        State.selectEquipIndex = slot;
        State.equipListContentMode = "Set";
        Manager.PushContent(ContentType.EquipList, new PageParameters { ["characterID"] = characterId });
    }

    /// <summary>
    /// Fills the slots with the recommended pieces. A recommended piece this champion wears in another slot is
    /// exchanged with the one recommended there, so no piece ends up in two slots.
    /// </summary>
    public void Recommend()
    {
        BackUpAll();
        var chosen = Pieces.GetRecommendedList(characterId);
        foreach (var piece in Pieces.GetCharacterEquipmentList(characterId))
            (piece.equip_character_id, piece.equip_slot) = (0, 0);
        foreach (var (index, serial) in chosen.Take(VesselEquipmentData.MAX_EQUIP_NUM).Index())
            if (Pieces.Get(serial) is { } piece)
                (piece.equip_character_id, piece.equip_slot) = (characterId, index + 1);
        Refresh();
    }

    /// <summary>Browses every piece, to read, protect or sell them.</summary>
    public void OpenArmory()
    {
        State.equipListContentMode = "List";
        Manager.PushContent(ContentType.EquipList);
    }

    public void Save()
    {
        if (State.equipListBackup.Count == 0)
            return;
        NetworkJobManager.Send(
            new EquipmentEquipNetworkJob
            {
                character_id = characterId,
                serial_ids = Pieces.GetCharacterEquipmentSerialIdList(characterId),
                CallbackOnSuccess = Saved,
            }
        );
    }

    void Saved(ResponseData response)
    {
        State.equipListBackup.Clear();
        Refresh();
        DialogManager.instance.CreateDialog(GetMessageText(TextId.DIALOG_INFO_CHANGE_EQUIPMENT));
    }

    /// <summary>Leaving unsaved puts every piece back on whoever wore it; protection stays as the server set it.</summary>
    public void Leave()
    {
        foreach (var copy in State.equipListBackup)
            if (Pieces.Get(copy.serial_id) is { } piece)
                (piece.equip_character_id, piece.equip_slot) = (copy.equip_character_id, copy.equip_slot);
        State.equipListBackup.Clear();
        State.selectEquipIndex = -1;
        Manager.BackContent();
    }

    /// <summary>A choice can move any piece, so every record is copied once before the first change.</summary>
    void BackUpAll()
    {
        if (State.equipListBackup.Count > 0)
            return;
        foreach (var piece in Pieces.GetAll())
            State.equipListBackup.Add(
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

    void Refresh()
    {
        GetCharacters().Get(characterId, out var row);
        characterName.Text = row.name ?? "";
        face.Picture.Sprite = SpriteLoader.LoadCharacterFaceInGame(characterId, Skin);
        var ids = Pieces.GetCharacterEquipmentSerialIdList(characterId);
        foreach (var (slot, unit) in slots.Index())
            unit.SetUnitCharacterID(Pieces.Get(ids[slot])?.equipment_id ?? 0, slot, characterId);
    }
}
