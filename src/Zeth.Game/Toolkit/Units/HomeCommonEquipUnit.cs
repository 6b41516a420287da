using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Toolkit.Units;

/// <summary>The icon of one of a character's three equipment slots.</summary>
public sealed class HomeCommonEquipUnit(RarityTile tile, Image characterImage, Button touchArea) : Component
{
    public const int SlotCount = 3;

    const float WearerShare = 0.4f;

    public int equipItemIndex { get; private set; }

    public Button button => touchArea;

    /// <summary>The character whose slot it is.</summary>
    public int equipCharacterId { get; set; }

    /// <summary>The equipment that the slot shows; 0 for an empty slot.</summary>
    public int equipmentId { get; private set; }

    public static HomeCommonEquipUnit Build(float size = RarityTile.UsualSize) =>
        new RarityTile(size)
        {
            new Icon(size: size * WearerShare).At(Anchor.TopRight, 4, 4).Inactive().As(out var wearer),
            new Button().Fill().As(out var button),
        }
            .As(out var tile)
            .With(new HomeCommonEquipUnit(tile, wearer, button));

    /// <summary>The piece whose picture the slot shows: a player's empty slot shows his starter piece; 0 shows none.</summary>
    public int shownPiece { get; private set; }

    /// <param name="equipmentId">0 for an empty slot.</param>
    /// <param name="characterId">0 for the player's leader.</param>
    /// <param name="isComputers">
    /// A computer's slot: a player's champion wears his starter piece in an empty slot, a computer's wears nothing.
    /// </param>
    public void SetUnitCharacterID(int equipmentId, int slotIndex, int characterId, bool isComputers = false)
    {
        equipCharacterId = characterId != 0 ? characterId : VesselManager.userData.leader_character_id;
        equipItemIndex = slotIndex;
        this.equipmentId = equipmentId;
        bool isEmptySlot = equipmentId == 0 && slotIndex is >= 0 and < SlotCount;
        shownPiece =
            !isEmptySlot ? equipmentId
            : isComputers ? 0
            : GlobalConst.EmptySlotEquipment[slotIndex];
        if (shownPiece == 0)
        {
            tile.Show(null, 0);
            tile.Stars.Sprite = null;
            return;
        }
        tile.Stars.Sprite = SpriteLoader.LoadStarImage(ShowEquipment(shownPiece));
    }

    /// <summary>Shows a slot of the leader's, with its stars.</summary>
    /// <param name="rarity">Shown until the equipment's own rarity replaces it.</param>
    public void SetUnit(int equipmentId, int slotIndex, int rarity = 0)
    {
        (tile.Stars.Sprite, tile.Stars.Active) = (SpriteLoader.LoadStarImage(rarity), true);
        SetUnitCharacterID(equipmentId, slotIndex, 0);
    }

    /// <summary>Also shows the face of whoever wears it.</summary>
    public void SetUnit(int equipmentId, int slotIndex, int rarity, int wearerId)
    {
        (characterImage.Sprite, characterImage.Active) = (SpriteLoader.LoadCharacterFaceInGame(wearerId), true);
        SetUnit(equipmentId, slotIndex, rarity);
    }

    public void HideStar() => tile.Stars.Active = false;

    public void SetLock() => tile.Picture.Sprite = SpriteLoader.LoadLockImage();

    /// <summary>Changes picture, plate and frame only, and gives the rarity.</summary>
    internal int ShowEquipment(int equipmentId)
    {
        MasterDataAccessor.GetEquipmentsMaster().Get(equipmentId, out var equipment);
        tile.Show(SpriteLoader.LoadEquipmentImage(equipment), equipment.rarity);
        return equipment.rarity;
    }
}
