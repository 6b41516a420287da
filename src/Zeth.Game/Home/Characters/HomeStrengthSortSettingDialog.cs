/*
 * Edits the equipment filter in memory and stores it only on confirmation. Build creates the
 * buttons and ties each tap to Rare, Job, Sort or Ascend, which change a field and restyle their
 * group. Open loads the stored values over the fields before showing the dialog. Deside writes
 * rarity, job and direction, calls the callback and closes, while the close button skips the
 * writing. Rarities and jobs are bit sets that use bits 1 to 5, so bit 0 stays unused.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters;

/// <summary>Chooses which rarities and jobs the equipment lists hold, and in which order they run.</summary>
public sealed class HomeStrengthSortSettingDialog(
    TextButton[] rare,
    TextButton[] job,
    TextButton[] sort,
    TextButton[] assend
) : DialogBase
{
    /// <summary>The job bits of the filter.</summary>
    [Flags]
    public enum E_JOB
    {
        /// <summary>
        /// Each value is 1 shifted by the button's place plus one, which lets Job take a bit
        /// number: Job(2) flips 4, the TANK bit.
        /// </summary>
        FIGHTER = 2,
        TANK = 4,
        HUNTER = 8,
        WIZARD = 16,
        ASSASIN = 32,
    }

    /// <summary>Bits 1 to 5: every rarity, and every job.</summary>
    public const int AllBits = 62;

    const int Rarities = 5;

    /// <summary>The order values of the equipment lists: descending, then ascending.</summary>
    static readonly int[] E_ASCEND = [1, 2];

    static readonly Dictionary<E_JOB, int> performanceImgIndex = new()
    {
        [E_JOB.FIGHTER] = 0,
        [E_JOB.TANK] = 1,
        [E_JOB.HUNTER] = 2,
        [E_JOB.WIZARD] = 3,
        [E_JOB.ASSASIN] = 4,
    };

    /// <summary>
    /// Build creates the buttons in key order, while styling and taps look them up by these
    /// indexes, so the entries must stay listed from 0 upwards without gaps.
    /// </summary>
    static readonly Dictionary<UnitSortType, int> sortImgIndex = new()
    {
        [UnitSortType.UnitSortTypeGetTime] = 0,
        [UnitSortType.UnitSortTypeRality] = 1,
        [UnitSortType.UnitSortTypeSellAmount] = 2,
        [UnitSortType.UnitSortTypeRole] = 3,
    };

    public int rare_ { get; private set; } = AllBits;
    public int job_ { get; private set; } = AllBits;
    public UnitSortType sort_ { get; private set; } = UnitSortType.UnitSortTypeRality;
    public int asc { get; private set; } = E_ASCEND[1];

    /// <summary>Told once the choice is stored, to refresh what it filters.</summary>
    public Action? sortSetCallback { get; set; }

    public void Open()
    {
        // Without a stored value the field keeps what it has, which is every rarity on a new
        // dialog.
        if (SavedataManager.HasKey(PlayerPrefKeyWold.EQUIP_SORT_RARE))
            rare_ = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE, AllBits);
        if (SavedataManager.HasKey(PlayerPrefKeyWold.EQUIP_SORT_ASC))
            asc = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC, E_ASCEND[1]);
        // The default -1 marks a missing value and fails the pattern, so job_ stays as it is. A
        // stored 0, meaning no job selected, is accepted.
        if (SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_JOB, -1) is >= 0 and var jobs)
            job_ = jobs;
        StyleRare();
        StyleJob();
        StyleSort();
        StyleAscend();
        OpenDialog();
    }

    public void Rare(int p)
    {
        // Flips one rarity and leaves the others: from 62, Rare(3) flips 8 and gives 54, and a
        // second call gives 62 again.
        rare_ ^= 1 << p;
        StyleRare();
        PlayFlip(rare_, p);
    }

    public void Job(int p)
    {
        job_ ^= 1 << p;
        StyleJob();
        PlayFlip(job_, p);
    }

    /// <summary>A name that is no sort type leaves the choice as it was.</summary>
    public void Sort(string p)
    {
        // TryParse also accepts the text of a number that no member has, so IsDefined is needed to
        // turn such values away.
        if (Enum.TryParse<UnitSortType>(p, out var type) && Enum.IsDefined(type))
            sort_ = type;
        StyleSort();
    }

    public void Ascend(int p)
    {
        asc = p;
        StyleAscend();
    }

    /// <summary>The sort choice is shown but not kept; the lists keep their own.</summary>
    public void Deside()
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE, rare_);
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_JOB, job_);
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC, asc);
        // Runs after the values are stored, so the callback can read them, and before Close, which
        // clears the callback.
        sortSetCallback?.Invoke();
        Close();
    }

    public void Close()
    {
        DialogManager.instance.CloseDialog();
        // The callback serves one opening only, so the caller has to set it again for the next.
        sortSetCallback = null;
    }

    /// <summary>
    /// Expects the bits after the flip: a bit now set plays the decide sound, a cleared one the
    /// cancel sound. The shift binds tighter than the &amp;, so the test reads bits &amp; (1
    /// &lt;&lt; p).
    /// </summary>
    static void PlayFlip(int bits, int p) =>
        SoundManagerEx.Instance.Play((bits & 1 << p) != 0 ? SoundId.SE_COM_COM_DECIDE : SoundId.SE_COM_COM_CANCEL);

    static void Style(TextButton button, bool selected) =>
        button.Kind = selected ? ButtonKind.Primary : ButtonKind.Quiet;

    void StyleRare()
    {
        // Rarity r uses bit r but button r - 1, since the array starts at 0.
        for (int r = 1; r <= Rarities; r++)
            Style(rare[r - 1], (rare_ & 1 << r) != 0);
    }

    void StyleJob()
    {
        foreach (var (bit, index) in performanceImgIndex)
            Style(job[index], (job_ & (int)bit) != 0);
    }

    void StyleSort()
    {
        // At most one button is marked; a sort_ outside these four leaves all of them quiet.
        foreach (var (type, index) in sortImgIndex)
            Style(sort[index], type == sort_);
    }

    void StyleAscend()
    {
        // Button i is compared with E_ASCEND[i], so the buttons must keep that order and not
        // outnumber its values.
        for (int i = 0; i < assend.Length; i++)
            Style(assend[i], asc == E_ASCEND[i]);
    }

    [Template("UI/Dialog/StrengthSortSettingDialog/StrengthSortSettingDialog")]
    internal static HomeStrengthSortSettingDialog Build()
    {
        static TextButton Choice(string text) => new TextButton(text).Small(200);
        var rarities = Enumerable.Range(1, Rarities).Select(r => Choice($"★{r}")).ToArray();
        // The order must match performanceImgIndex, which styles the buttons, and the bit order,
        // which the taps rely on.
        var jobs = new[]
        {
            GetMessageText(TextId.CHARACTER_JOB_FIGHTER),
            GetMessageText(TextId.CHARACTER_JOB_TANK),
            GetMessageText(TextId.CHARACTER_JOB_HUNTER),
            GetMessageText(TextId.CHARACTER_JOB_WIZARD),
            GetMessageText(TextId.CHARACTER_JOB_ASSASSIN),
        }
            .Select(Choice)
            .ToArray();
        var sorts = sortImgIndex.Keys.Select(type => Choice(HomeCharacterListSortUnit.LabelOf((int)type))).ToArray();
        var orders = new[]
        {
            Choice(GetMessageText(TextId.CHARACTER_SORT_HIGH_FIRST)),
            Choice(GetMessageText(TextId.CHARACTER_SORT_LOW_FIRST)),
        };
        var decide = new TextButton(GetMessageText(MasterData.Messages.TextId.COMMON_OK), ButtonKind.Primary).Named(
            "Decide"
        );
        static Grid Group(TextButton[] buttons)
        {
            var grid = new Grid(3, 200, 88, Theme.SmallGap);
            foreach (var button in buttons)
                grid.Add(button);
            return grid;
        }
        var dialog = new Widget
        {
            new DialogFrame(GetMessageText(TextId.EQUIP_FILTER_TITLE), decide)
            {
                Group(rarities),
                new Divider(),
                Group(jobs),
                new Divider(),
                Group(sorts),
                new Divider(),
                new Row(Theme.SmallGap) { orders[0], orders[1] },
            }
                .Closable()
                .As(out var frame),
        }.With(new HomeStrengthSortSettingDialog(rarities, jobs, sorts, orders));
        frame.CloseButton.Clicked += dialog.Close;
        // The index starts at 0 and the bits at 1, so the first button passes 1.
        foreach (var (i, button) in rarities.Index())
            button.OnTap(() => dialog.Rare(i + 1));
        // Job button i stands for bit i + 1, as the rarities do.
        foreach (var (i, button) in jobs.Index())
            button.OnTap(() => dialog.Job(i + 1));
        // The type travels as its name, which Sort parses back into the enum.
        foreach (var (type, index) in sortImgIndex)
            sorts[index].OnTap(() => dialog.Sort(type.ToString()));
        foreach (var (i, button) in orders.Index())
            button.OnTap(() => dialog.Ascend(E_ASCEND[i]));
        decide.OnTap(dialog.Deside);
        return dialog;
    }
}
