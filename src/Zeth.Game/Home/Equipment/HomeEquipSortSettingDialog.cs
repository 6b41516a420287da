/*
 * Lets the player choose equipment filters, each held as a bit mask in one int, and stores them as
 * preferences. Open loads the saved masks; a tapped button then sends its bit number through
 * Toggle, after which its group is restyled and a sound plays. Bit 0 means no filtering and does
 * not combine with other bits, a rule that Toggle keeps. Deside writes the masks and runs
 * sortSetCallback, while Close drops the callback and writes nothing. Rarity and kind buttons sit
 * at the index of their bit, but performance buttons rely on performanceToggles to translate
 * between the two.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>Edits the three filters of the equipment lists (rarity, performance, kind) and saves them on OK.</summary>
public sealed class HomeEquipSortSettingDialog(TextButton[] rare, TextButton[] performance, TextButton[] equipType)
    : DialogBase
{
    /// <summary>The rarity filter: rarity r is bit r; bit 0 switches the filter off.</summary>
    [Flags]
    public enum E_RARE
    {
        ALL = 1,
        RARE_1 = 2,
        RARE_2 = 4,
        RARE_3 = 8,
        RARE_4 = 16,
        RARE_5 = 32,
    }

    /// <summary>The kind filter, by the piece's best rating, and protected pieces.</summary>
    [Flags]
    public enum E_RQUIPTYPE
    {
        ALL = 1,
        ATK = 2,
        DEF = 4,
        SPE = 8,
        FAB = 16,
    }

    /// <summary>The performance filter: a stat flag is 1 shifted by its parameter type; the high flags test the piece's row.</summary>
    [Flags]
    public enum E_PERFORMANCE
    {
        /// <summary>
        /// The shifts have gaps (5, 7, 9 to 17, 19 to 25), so a bit number is not a button's
        /// position: MOVESPD is bit 6 but the sixth entry, index 5, of performanceToggles.
        /// </summary>
        ALL = 1,
        HP = 1 << 1,
        ATK = 1 << 2,
        DEF = 1 << 3,
        ATKSPD = 1 << 4,
        MOVESPD = 1 << 6,
        HPREG = 1 << 8,
        CRI = 1 << 18,
        SKILL_DAMAGE = 1 << 26,
        ATKEFF = 1 << 27,
        DEFEFF = 1 << 28,
        AUXEFF = 1 << 29,
        /// <summary>
        /// Bit 30 is the highest that leaves an int positive, which matters because Open rejects a
        /// negative saved performance mask.
        /// </summary>
        FAB = 1 << 30,
    }

    /// <summary>
    /// The toggle of each performance flag, the bit number that its button passes, the name that its button goes by
    /// and the text that it shows.
    /// </summary>
    static readonly (E_PERFORMANCE Flag, int Bit, string Name, string Text)[] performanceToggles =
    [
        (E_PERFORMANCE.ALL, 0, "All", TextId.EQUIP_SORT_ALL),
        (E_PERFORMANCE.HP, 1, "HP", TextId.EQUIP_FILTER_HP),
        (E_PERFORMANCE.ATK, 2, "Attack", TextId.EQUIP_FILTER_ATTACK),
        (E_PERFORMANCE.DEF, 3, "Defense", TextId.EQUIP_FILTER_DEFENSE),
        (E_PERFORMANCE.ATKSPD, 4, "Attack speed", TextId.EQUIP_FILTER_ATTACK_SPEED),
        (E_PERFORMANCE.MOVESPD, 6, "Move speed", TextId.EQUIP_FILTER_MOVE_SPEED),
        (E_PERFORMANCE.HPREG, 8, "Regen", TextId.EQUIP_FILTER_REGENERATION),
        (E_PERFORMANCE.CRI, 18, "Critical", TextId.EQUIP_FILTER_CRITICAL),
        (E_PERFORMANCE.SKILL_DAMAGE, 26, "Skill", TextId.EQUIP_FILTER_SKILL),
        (E_PERFORMANCE.ATKEFF, 27, "Offense", TextId.EQUIP_FILTER_OFFENSE),
        (E_PERFORMANCE.DEFEFF, 28, "Guard", TextId.EQUIP_FILTER_GUARD),
        (E_PERFORMANCE.AUXEFF, 29, "Support", TextId.EQUIP_FILTER_SUPPORT),
        (E_PERFORMANCE.FAB, 30, "Protected", TextId.EQUIP_FILTER_PROTECTED),
    ];

    /// <summary>The kind filter's buttons by bit: their names and texts.</summary>
    static readonly (string Name, string Text)[] kindToggles =
    [
        ("All", TextId.EQUIP_SORT_ALL),
        ("Attack", TextId.EQUIP_FILTER_KIND_ATTACK),
        ("Defense", TextId.EQUIP_FILTER_KIND_DEFENSE),
        ("Special", TextId.EQUIP_FILTER_KIND_SPECIAL),
    ];

    /// <summary>
    /// Sets how many rarity buttons are built, and has to agree with the highest E_RARE flag:
    /// RARE_5 is bit 5.
    /// </summary>
    const int HighestRarity = 5;

    /// <summary>
    /// The index of the FAB entry in performanceToggles, not its bit number, which is 30. Adding or
    /// moving an entry before it means changing this too.
    /// </summary>
    const int ShopFabToggle = 12;

    /// <summary>
    /// These starting values stay in force for a filter that has no saved value.
    /// </summary>
    public int rare_ { get; private set; } = (int)E_RARE.ALL;
    public int performance_ { get; private set; } = (int)E_PERFORMANCE.ALL;
    public int equipType_ { get; private set; } = (int)E_RQUIPTYPE.ALL;

    /// <summary>Run once the choice is saved, so that the lists refilter.</summary>
    public Action? sortSetCallback { get; set; }

    /// <summary>
    /// Loads the masks before styling the buttons, so the dialog appears with the saved choice lit.
    /// </summary>
    public void Open()
    {
        // The -1 passed as default marks a missing preference; it cannot be a real choice, since
        // Toggle yields only positive masks for these buttons.
        if (SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE, -1) is not -1 and var rarity)
            rare_ = rarity;
        if (SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_PERFORMANCE, -1) is >= 0 and var saved)
            performance_ = saved;
        if (SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_EQUIPTYPE, -1) is not -1 and var kind)
            equipType_ = kind;
        // The shop lists pieces nobody owns yet, so protection means nothing there.
        if (HomeManager.instance.GetCurrentContentType() == HomeManager.ContentType.goldShop)
        {
            // Hiding the button is not enough: a saved FAB flag would go on filtering with no way
            // to clear it. The whole performance mask then falls back to ALL, dropping its other
            // flags too, but the preference changes only on OK.
            performance[ShopFabToggle].Active = false;
            if ((performance_ & (int)E_PERFORMANCE.FAB) != 0)
                performance_ = (int)E_PERFORMANCE.ALL;
        }
        RareColor();
        PerformanceColor();
        EquipTypeColor();
        OpenDialog();
    }

    /// <summary>The step of a toggle group: "all" clears the others, the last flag cleared returns to "all".</summary>
    public static int Toggle(int value, int p)
    {
        // C# uses the low five bits of an int's shift count, so 32 would shift like 0; both count
        // as "all". Tapping "all" while it is lit leaves it lit.
        if (p % 32 == 0)
            return 1;
        // Bit 0 is removed first, so picking any flag ends "all". From 1, p = 2 gives 4; then p =
        // 3 gives 12; p = 2 again gives 8; and p = 3 clears the last flag, which gives 1 and never
        // 0.
        int chosen = value & ~1;
        return chosen == 1 << p ? 1 : chosen ^ (1 << p);
    }

    /// <summary>
    /// Here p is both the rarity and the bit number, with 0 for "all".
    /// </summary>
    public void Rare(int p)
    {
        rare_ = Toggle(rare_, p);
        RareColor();
        PlaySE(rare_, p);
    }

    /// <summary>
    /// Here p is the bit number from performanceToggles, not the button's index.
    /// </summary>
    public void Performance(int p)
    {
        performance_ = Toggle(performance_, p);
        PerformanceColor();
        PlaySE(performance_, p);
    }

    public void EquipType(int p)
    {
        equipType_ = Toggle(equipType_, p);
        EquipTypeColor();
        PlaySE(equipType_, p);
    }

    /// <summary>
    /// Shift binds tighter than &amp;, so this tests bit p of the new mask. Clearing the last flag
    /// therefore plays the cancel sound, although "all" lights up.
    /// </summary>
    public static void PlaySE(int value, int p) =>
        SoundManagerEx.Instance.Play((value & 1 << p) != 0 ? SoundId.SE_COM_COM_DECIDE : SoundId.SE_COM_COM_CANCEL);

    public void RareColor()
    {
        for (int b = 0; b < rare.Length; b++)
            Style(rare[b], (rare_ & 1 << b) != 0);
    }

    /// <summary>
    /// Goes through the table because the array follows the table's order, while the mask follows
    /// the flags.
    /// </summary>
    public void PerformanceColor()
    {
        foreach (var (index, toggle) in performanceToggles.Index())
            Style(performance[index], (performance_ & (int)toggle.Flag) != 0);
    }

    public void EquipTypeColor()
    {
        for (int b = 0; b < equipType.Length; b++)
            Style(equipType[b], (equipType_ & 1 << b) != 0);
    }

    /// <summary>
    /// The masks are saved before the callback runs, so a list that reloads them sees the new
    /// choice. The field is emptied before the call, so the callback runs once and one that it
    /// assigns itself is kept.
    /// </summary>
    public void Deside()
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE, rare_);
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_PERFORMANCE, performance_);
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_EQUIPTYPE, equipType_);
        var callback = sortSetCallback;
        sortSetCallback = null;
        callback?.Invoke();
        DialogManager.instance.CloseDialog();
    }

    /// <summary>Back to "all" everywhere; nothing is saved until OK.</summary>
    public void Default()
    {
        (rare_, performance_, equipType_) = (1, 1, 1);
        // Changing the masks does not repaint anything, so each group is restyled.
        RareColor();
        PerformanceColor();
        EquipTypeColor();
    }

    /// <summary>
    /// Leaves without saving. The callback is dropped unrun, so a later OK cannot trigger it.
    /// </summary>
    public void Close()
    {
        DialogManager.instance.CloseDialog();
        sortSetCallback = null;
    }

    static void Style(TextButton button, bool on) => button.Kind = on ? ButtonKind.Primary : ButtonKind.Quiet;

    [Template("UI/Dialog/EquipSortSettingDialog/EquipSortSettingDialog")]
    internal static HomeEquipSortSettingDialog Build()
    {
        // A button's name stays the same whatever its text says, so that the screen's paths hold in every language.
        static TextButton Choice(string group, string name, string text) =>
            new TextButton(text).Small(190).Named($"{group}{name}");
        // Range yields 0 to 5, so each button's index is its rarity and its bit, as RareColor and
        // Rare expect.
        var rarities = Enumerable
            .Range(0, HighestRarity + 1)
            .Select(rarity =>
                rarity == 0
                    ? Choice("Rare", "All", GetMessageText(TextId.EQUIP_SORT_ALL))
                    : Choice("Rare", $"★{rarity}", GetMessageText(TextId.EQUIP_FILTER_RARE, rarity))
            )
            .ToArray();
        // ConvertAll keeps the order, which PerformanceColor and ShopFabToggle depend on.
        var performances = Array.ConvertAll(
            performanceToggles,
            toggle => Choice("Performance", toggle.Name, GetMessageText(toggle.Text))
        );
        var kinds = Array.ConvertAll(kindToggles, toggle => Choice("Kind", toggle.Name, GetMessageText(toggle.Text)));
        var reset = new TextButton(GetMessageText(TextId.EQUIP_FILTER_RESET), ButtonKind.Quiet).Named("Default");
        var ok = new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Named("Decide");
        static Widget Group(string title, TextButton[] buttons)
        {
            var grid = new Grid(4, 190, 80, Theme.SmallGap);
            foreach (var button in buttons)
                grid.Add(button);
            return new Column(Theme.SmallGap) { new SectionTitle(title), grid };
        }
        var root = new Widget("EquipSortSettingDialog")
        {
            new DialogFrame(GetMessageText(TextId.EQUIP_FILTER_TITLE), reset, ok)
            {
                Group(GetMessageText(TextId.EQUIP_FILTER_RARITY), rarities),
                Group(GetMessageText(TextId.EQUIP_FILTER_BONUS), performances),
                Group(GetMessageText(TextId.EQUIP_FILTER_KIND), kinds),
            }
                .Closable()
                .As(out var frame),
        }.Fill();
        var dialog = root.With(new HomeEquipSortSettingDialog(rarities, performances, kinds));
        frame.CloseButton.Clicked += dialog.Close;
        // The loop variable is new in each pass, so each handler keeps its own bit number.
        foreach (var (b, button) in rarities.Index())
            button.OnTap(() => dialog.Rare(b));
        // The index finds the button, while the handler passes the bit: the "Critical" button is
        // at index 7 and sends 18.
        foreach (var (index, toggle) in performanceToggles.Index())
            performances[index].OnTap(() => dialog.Performance(toggle.Bit));
        foreach (var (b, button) in kinds.Index())
            button.OnTap(() => dialog.EquipType(b));
        reset.OnTap(dialog.Default);
        ok.OnTap(dialog.Deside);
        return dialog;
    }
}
