/*
 * Fills and drives one rune card of the detail window. InitializeInfomation must run first: it
 * reads the master row, the player's runes and gold, and sets the texts, the parameter rows, the
 * visibility and the price area. Taps are then passed to the window through manager, which handles
 * choosing, setting and buying. ParameterLines and RangeText are static, so the same stat text can
 * be had without a card. The static scratch collections are shared by all cards, and their content
 * counts only within one call.
 */
using System.Globalization;
using System.Text;
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Core.Text.Figures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>The widgets of one rune card.</summary>
public sealed record RuneCardParts(
    Button Card,
    Icon Picture,
    Label Name,
    IReadOnlyList<Label> TypeTexts,
    IReadOnlyList<Label> ParamTexts,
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
    /// <summary>
    /// Scratch space reused to avoid new collections per card. Each user clears all three before
    /// filling them, so nothing may be kept here between calls; parameterTypeList holds what a card
    /// needs later.
    /// </summary>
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

    /// <summary>The parameter type of each title row, in the card's order.</summary>
    public List<int> parameterTypeList { get; } = [];

    HomeCommonParameterInfo? parameterInfo;
    /// <summary>
    /// The highlight is itself the selection state, so switching the effect off also deselects the
    /// card.
    /// </summary>
    public bool IsSelected => parts.Effect.Active;

    public Widget Widget => parts.Card;
    internal NewIcon New => parts.New;

    public void InitializeInfomation(runesTable row, bool newLook)
    {
        (runeMaster, runeId, isNewLook) = (row, row.id, newLook);
        // Ownership and gold are read at this moment, and the card keeps these answers until this
        // method runs again.
        hasRune = VesselManager.runeData.Has(row.id);
        isBuyingType = row.selling_price > 0;
        canBuying = VesselManager.userData.gold >= row.selling_price;
        parts.Card.Named($"RuneCard{row.id}");
        parts.Name.Text = row.name;
        parts.Picture.Sprite = SpriteLoader.LoadIMRuneImage(row.id);
        FillParameterRows(row.id);
        // Only master runes, those with rune_categories 0, show a caption and description. The
        // text holds line breaks as a backslash and a letter, which are turned into real control
        // characters here.
        parts.Description.Text =
            row.rune_categories == 0
                ? $"{row.caption}\n{row.discription.Replace("\\r", "\r").Replace("\\n", "\n")}"
                : "";
        parts.Guide.Text = row.text;
        parts.Price.Text = Grouped(row.selling_price);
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
            // The percent text follows the range once, not each of its two ends.
            if (category.rune_equip_percent_flag == 1)
                lines.Append(GetMessageText(TextId.COMMON_PERCENT));
        }
        return lines.ToString();
    }

    /// <summary>
    /// The card has a fixed number of rows. With three rows and two stats the third is hidden; with
    /// more stats than rows the surplus is not shown.
    /// </summary>
    void FillParameterRows(int id)
    {
        tempParameterTypeList.Clear();
        tempMinParameterDict.Clear();
        tempMaxParameterDict.Clear();
        GetRuneParameterMasterTable()
            .GetParameters(id, tempParameterTypeList, tempMinParameterDict, tempMaxParameterDict);
        parameterTypeList.Clear();
        for (int line = 0; line < parts.TypeTexts.Count; line++)
        {
            bool shown = line < tempParameterTypeList.Count;
            parts.TypeTexts[line].Active = parts.ParamTexts[line].Active = shown;
            if (!shown)
                continue;
            int type = tempParameterTypeList[line];
            // Added in row order, so a row's index finds its type again when the title is held
            // down.
            parameterTypeList.Add(type);
            GetParameterCategoriesMasterTable().Get((ParameterType)(byte)type, out var category);
            parts.TypeTexts[line].Text = category.title;
            parts.ParamTexts[line].Text =
                RangeText(tempMinParameterDict.GetValueOrDefault(type), tempMaxParameterDict.GetValueOrDefault(type))
                + (category.rune_equip_percent_flag == 1 ? GetMessageText(TextId.COMMON_PERCENT) : "");
        }
    }

    /// <summary>A title row held down explains its parameter in a balloon above it.</summary>
    public void OnPointerDownTypeImage(int line)
    {
        // Rows beyond the rune's stats have no type to explain.
        if (line >= parameterTypeList.Count)
            return;
        GetParameterCategoriesMasterTable().Get((ParameterType)(byte)parameterTypeList[line], out var category);
        var title = parts.TypeTexts[line];
        OpenParameterDescription(
            category.title,
            category.rune_equip_text ?? "",
            new(parts.Card.Position.X, title.Position.Y + title.Size.Y / 2, 0)
        );
    }

    public void OnPointerUpTypeImage() => CloseParameterDescription();

    public void OpenParameterDescription(string title, string description, Vector3 position)
    {
        // The balloon is built on the first use and handed to the window once; later calls only
        // show it again with new content.
        if (parameterInfo is null)
        {
            parameterInfo = HomeCommonParameterInfo.Build();
            manager?.AddBalloon((Widget)parameterInfo.Owner);
        }
        ((Widget)parameterInfo.Owner).Active = true;
        parameterInfo.SetInfo(title, description, position);
    }

    public void CloseParameterDescription()
    {
        if (parameterInfo is not null)
            ((Widget)parameterInfo.Owner).Active = false;
    }

    /// <summary>
    /// Taking the plus text as "+", 3 to 3 gives "+3.00" and 1.5 to 4 gives "+1.50–+4.00". The
    /// invariant culture keeps the decimal point the same in every language.
    /// </summary>
    public static string RangeText(float min, float max) =>
        min.Equals(max)
            ? string.Create(CultureInfo.InvariantCulture, $"{Sign(min)}{min:0.00}")
            : string.Create(CultureInfo.InvariantCulture, $"{Sign(min)}{min:0.00}–{Sign(max)}{max:0.00}");

    /// <summary>
    /// A negative number already brings its minus from the formatting, so only zero and above get a
    /// sign here.
    /// </summary>
    static string Sign(float value) => value < 0 ? "" : GetMessageText(TextId.COMMON_PLUS);

    /// <summary>Only owned runes show: a rune the player lacks is laid out but stays hidden.</summary>
    public void UpdateLock() => parts.Card.Active = hasRune;

    /// <summary>
    /// The price group and the guide text exclude each other: the price shows only for a rune that
    /// is not owned and has a price above 0. The buy button also needs enough gold.
    /// </summary>
    public void UpdateOption()
    {
        bool selling = !hasRune && isBuyingType;
        parts.PriceGroup.Active = selling;
        parts.Guide.Active = !selling;
        parts.Buy.Interactable = selling && canBuying;
        parts.Price.Color = canBuying ? Theme.Gold : Theme.Muted;
    }

    /// <summary>
    /// isNewLook is not cleared after the blink, so a new rune blinks each time the window lists
    /// it.
    /// </summary>
    public void NewAnimation()
    {
        if (isNewLook)
            parts.New.Blink();
    }

    public void ShowEffect(bool shown) => parts.Effect.Active = shown;

    /// <summary>The card's tap: picks it, once.</summary>
    public void PushRune()
    {
        // A second tap would otherwise replay the sound and report the same choice again.
        if (IsSelected)
            return;
        SoundManagerEx.Instance.Play(SoundId.SE_TEAMEDIT_POSISION_CHANGE);
        // Lights this card itself; RuneButton then switches off the others in the list and leaves
        // the chosen one alone.
        ShowEffect(true);
        manager?.RuneButton(runeId);
    }

    /// <summary>
    /// Sets the rune in the slot at once, without the set button. A rune the player lacks is
    /// ignored.
    /// </summary>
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

    /// <summary>
    /// Runs only after a yes in the dialog; the window sends the purchase.
    /// </summary>
    public void DoBuyRune() => manager?.BuyRune(runeId);
}
