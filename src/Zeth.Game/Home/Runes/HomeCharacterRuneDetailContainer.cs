using System.Text;
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>The widgets of one rune card.</summary>
public sealed record RuneCardParts(
    Button Card,
    Icon Picture,
    Label Name,
    Label Parameters,
    Label Description,
    Label Guide,
    Widget PriceGroup,
    Label Price,
    Button Buy,
    Widget Effect,
    NewIcon New
);

/// <summary>One rune of the detail window: its name, picture, bonus ranges and text, and its price when it is sold.</summary>
public sealed class HomeCharacterRuneDetailContainer(RuneCardParts parts) : Component
{
    static readonly List<int> tempParameterTypeList = [];
    static readonly Dictionary<int, float> tempMinParameterDict = [];
    static readonly Dictionary<int, float> tempMaxParameterDict = [];

    public HomeCharacterRuneDetailWindow? manager { get; set; }
    public int runeId { get; private set; }
    public runesTable runeMaster { get; private set; }
    public bool hasRune { get; private set; }
    public bool isBuyingType { get; private set; }
    public bool canBuying { get; private set; }
    public bool isNewLook { get; private set; }
    public bool IsSelected => parts.Effect.Active;

    public Widget Widget => parts.Card;

    public void InitializeInfomation(runesTable row, bool newLook)
    {
        (runeMaster, runeId, isNewLook) = (row, row.id, newLook);
        hasRune = VesselManager.runeData.Has(row.id);
        isBuyingType = row.selling_price > 0;
        canBuying = VesselManager.userData.gold >= row.selling_price;
        parts.Card.Named($"RuneCard{row.id}");
        parts.Name.Text = row.name;
        parts.Picture.Sprite = SpriteLoader.LoadIMRuneImage(row.id);
        parts.Parameters.Text = ParameterLines(row.id, "   ");
        parts.Description.Text =
            row.rune_categories == 0
                ? $"{row.caption}\n{row.discription.Replace("\\r", "\r").Replace("\\n", "\n")}"
                : "";
        parts.Guide.Text = row.text;
        parts.Price.Text = row.selling_price.ToString("N0");
        UpdateLock();
        UpdateOption();
    }

    /// <summary>One line a stat: its title and its range over the rune's levels.</summary>
    public static string ParameterLines(int runeId, string separator)
    {
        tempParameterTypeList.Clear();
        tempMinParameterDict.Clear();
        tempMaxParameterDict.Clear();
        GetRuneParameterMasterTable()
            .GetParameters(runeId, tempParameterTypeList, tempMinParameterDict, tempMaxParameterDict);
        var lines = new StringBuilder();
        foreach (int type in tempParameterTypeList)
        {
            GetParameterCategoriesMasterTable().Get((ParameterType)(byte)type, out var category);
            float min = tempMinParameterDict.GetValueOrDefault(type);
            float max = tempMaxParameterDict.GetValueOrDefault(type);
            if (lines.Length > 0)
                lines.Append('\n');
            lines.Append(category.title).Append(separator).Append(RangeText(min, max));
            if (category.rune_equip_percent_flag == 1)
                lines.Append(GetMessageText(TextId.COMMON_PERCENT));
        }
        return lines.ToString();
    }

    public static string RangeText(float min, float max) =>
        min.Equals(max) ? $"{Sign(min)}{min:0.00}" : $"{Sign(min)}{min:0.00}～{Sign(max)}{max:0.00}";

    static string Sign(float value) => value < 0 ? "" : GetMessageText(TextId.COMMON_PLUS);

    /// <summary>Only owned runes show: a rune the player lacks is laid out but stays hidden.</summary>
    public void UpdateLock() => parts.Card.Active = hasRune;

    public void UpdateOption()
    {
        bool selling = !hasRune && isBuyingType;
        parts.PriceGroup.Active = selling;
        parts.Guide.Active = !selling;
        parts.Buy.Interactable = selling && canBuying;
        parts.Price.Color = canBuying ? Theme.Gold : Theme.Muted;
    }

    public void NewAnimation()
    {
        if (isNewLook)
            parts.New.Blink();
    }

    public void ShowEffect(bool shown) => parts.Effect.Active = shown;

    /// <summary>The card's tap: picks it, once.</summary>
    public void PushRune()
    {
        if (IsSelected)
            return;
        SoundManagerEx.Instance.Play(SoundId.SE_TEAMEDIT_POSISION_CHANGE);
        ShowEffect(true);
        manager?.RuneButton(runeId);
    }

    public void DecideRune()
    {
        if (hasRune)
            manager?.DecideRune(runeId);
    }

    /// <summary>The buy button: asks first, with the rune's name and picture.</summary>
    public void BuyRune()
    {
        if (!canBuying)
            return;
        var dialog = DialogManager.instance.CreateDialog<RuneBuyDialog>(DialogManager.DialogType.RuneBuyDialog);
        dialog.SetText(runeMaster.name, parts.Picture.Sprite);
        dialog.SelectYesCallback = DoBuyRune;
        dialog.OpenDialog();
    }

    public void DoBuyRune() => manager?.BuyRune(runeId);
}
