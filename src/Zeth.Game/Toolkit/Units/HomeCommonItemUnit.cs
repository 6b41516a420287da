using System.Globalization;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Units;

/// <summary>The cell that shows any reward, with its count and, if it has the label, its name.</summary>
public sealed class HomeCommonItemUnit(RarityTile tile, Label numText, Label? itemName, Button button) : Component
{
    public const int TicketID = 51;

    const string PRESENT_COMMON_SPRITE_PATH = "Textures/UI/EquipmentImage/EQ_IC_present";
    const int GoldRarity = 1;
    const int RuneRarity = 3;
    const int MasterRuneRarity = 4;
    const int JewelRarity = 5;

    PRESENT_TYPE type;
    int id;

    /// <summary>The reward's name, also while its label is hidden or absent.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The count as shown, empty when it is hidden.</summary>
    public string NumberText => numText.Active ? numText.Text : "";

    /// <summary>Covers the tile, for the owner to bind.</summary>
    public Button Button => button;

    /// <param name="named">Hangs the name below the tile, where it needs 64 units and a little room on either side.</param>
    public static HomeCommonItemUnit Build(float size = RarityTile.UsualSize, bool named = false)
    {
        var tile = new RarityTile(size)
        {
            new Label(Theme.Numbers with { Size = 30 }).At(Anchor.BottomRight, -12, 6).As(out var count),
            new Button().Silent().Fill().As(out var button),
        };
        var name = named ? new Label(Theme.Caption).Aligned(Anchor.Top).Sized(size + Theme.WideGap, 64) : null;
        name?.At(Anchor.Bottom, 0, -name.Height - Theme.SmallGap).SetParent(tile);
        return tile.With(new HomeCommonItemUnit(tile, count, name, button));
    }

    /// <param name="isOnBanner">Equipment and characters show their stars instead of a name, and runes neither.</param>
    public void SetUnit(
        PRESENT_TYPE type,
        int id,
        int skinID,
        int num,
        bool isButtonOff = false,
        bool isOnBanner = false
    )
    {
        (this.type, this.id, Name) = (type, id, "");
        ShowParts(frame: true, name: true);
        switch (type)
        {
            case PRESENT_TYPE.Gold:
                Show(SpriteLoader.LoadGoldImage(num), GoldRarity, GetMessageText(TextId.COMMON_GOLD));
                break;
            case PRESENT_TYPE.Jewel or PRESENT_TYPE.FreeJewel:
                Show(SpriteLoader.LoadJewelImage(), JewelRarity, GetMessageText(TextId.COMMON_JEWEL));
                break;
            case PRESENT_TYPE.Equipment:
                GetEquipmentsMaster().Get(id, out var equipment);
                Show(SpriteLoader.LoadEquipmentImage(equipment), equipment.rarity, equipment.name, isOnBanner);
                break;
            case PRESENT_TYPE.Item:
                SetItem();
                break;
            case PRESENT_TYPE.Character or PRESENT_TYPE.CharacterSkin:
                SetCharacter(skinID, isOnBanner);
                break;
            case PRESENT_TYPE.Rune:
                SetRune(isOnBanner);
                break;
        }
        numText.Text = $"×{num.ToString("N0", CultureInfo.InvariantCulture)}";
        numText.Active = num > 1 || CheckTicket();
        if (isButtonOff)
            SetShowOnly();
    }

    /// <summary>A reward as presents and present sets name it: a skin by its row of the skin table.</summary>
    public void SetPresent(PRESENT_TYPE type, int objectId, int num)
    {
        int skin = 0;
        if (type == PRESENT_TYPE.CharacterSkin)
        {
            var row = new character_skinTable();
            GetCharacterSkinMaster().GetID(objectId, ref row);
            (objectId, skin) = (row.character_id, row.skin_id);
        }
        SetUnit(type, objectId, skin, num, isButtonOff: true);
    }

    /// <summary>Shows nothing but a picture.</summary>
    public void SetSimpleIcon(string path)
    {
        ShowParts(frame: false, name: false);
        tile.Picture.Fill().Sprite = SpriteLoader.LoadImage(path);
    }

    /// <summary>Shows a gift box, for a reward that is not told.</summary>
    public void SetPresentCommon()
    {
        ShowParts(frame: true, name: false);
        tile.Show(SpriteLoader.LoadImage(PRESENT_COMMON_SPRITE_PATH), rarity: 1);
    }

    /// <summary>No name hides the label.</summary>
    public void SetItemName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            itemName?.Active = false;
        else
            itemName?.Text = name;
    }

    public void SetEmptyName() => itemName?.Text = "";

    public void ShowRarity(int rarity) =>
        (tile.Stars.Sprite, tile.Stars.Active) = (SpriteLoader.LoadStarImage(rarity), true);

    public void SetShowOnly() => button.Active = false;

    public bool CheckTicket() => type == PRESENT_TYPE.Item && id == TicketID;

    public item_listTable GetItemData()
    {
        var item = new item_listTable();
        GetItemListMasterTable().Get(id, ref item);
        return item;
    }

    void ShowParts(bool frame, bool name)
    {
        tile.Back.Active = tile.Frame.Active = frame;
        tile.Stars.Active = numText.Active = false;
        itemName?.Active = name;
    }

    void SetItem()
    {
        if (GetItemData() is { id: not 0 } item)
            Show(SpriteLoader.LoadItemImage(id), item.rarity, item.name);
        else
            SetEmptyName();
    }

    void SetCharacter(int skinID, bool isOnBanner)
    {
        GetCharacters().Get(id, out var character);
        var skin = new character_skinTable();
        GetCharacterSkinMaster().Get(id, skinID, ref skin);
        string name = type == PRESENT_TYPE.CharacterSkin ? skin.description : character.name;
        Show(SpriteLoader.LoadCharacterFace(id, skinID), character.rarity, name, isOnBanner);
    }

    void SetRune(bool isOnBanner)
    {
        var runes = GetRunesMasterTable();
        bool isKnown = runes.Get(id, out var rune);
        if (isKnown)
            Show(SpriteLoader.LoadICRuneImage(id), runes.isMasterRune(id) ? MasterRuneRarity : RuneRarity, rune.name);
        if (!isKnown || isOnBanner)
            SetEmptyName();
    }

    void Show(Sprite? picture, int rarity, string name, bool starsForName = false)
    {
        tile.Show(picture, rarity, fillsFrame: type is PRESENT_TYPE.Character or PRESENT_TYPE.CharacterSkin);
        Name = name;
        itemName?.Text = starsForName ? "" : name;
        if (starsForName)
            ShowRarity(rarity);
    }
}
