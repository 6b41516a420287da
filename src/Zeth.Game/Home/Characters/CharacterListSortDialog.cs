/*
 * Lets the player pick a sort key and direction, held in type and ascending until Decide writes
 * them to the save data. Build makes the buttons and wires their taps, and SetDialog then loads
 * the saved choice and opens the setters for use. Each tap changes a field and restyles the
 * buttons, so the highlighted ones show what would be saved. The close button leaves without
 * saving.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters;

/// <summary>Chooses the key and the direction by which the character lists are sorted.</summary>
public sealed class CharacterListSortDialog(TextButton[] sortToggle, TextButton[] acsToggle) : DialogBase
{
    /// <summary>The sort type of each button, by position.</summary>
    static readonly UnitSortType[] sortImageIndex =
    [
        UnitSortType.UnitSortTypeRality,
        UnitSortType.UnitSortTypeRole,
        UnitSortType.UnitSortTyperCharacterLv,
        UnitSortType.UnitSortTyperRecommendLane,
        UnitSortType.UnitSortTypeHp,
        UnitSortType.UnitSortTypeAttack,
        UnitSortType.UnitSortTypeDefense,
        UnitSortType.UnitSortTypeMoveSpeed,
        UnitSortType.UnitSortTypeAttackSpeed,
        UnitSortType.UnitSortTypeRange,
    ];

    Action<int>? _onDecide;
    /// <summary>
    /// Holds the setters back until SetDialog has loaded the saved choice; a tap before that
    /// changes nothing.
    /// </summary>
    bool isFirst = true;

    public int type { get; private set; } = CharacterSortUtil.UsualSortType;
    public int ascending { get; private set; } = CharacterSortUtil.Descending;

    public void SetDialog(Action<int>? onDecide, bool isLevelSortDisable)
    {
        _onDecide = onDecide;
        int order = CharacterSortUtil.ShownOrder;
        // A negative saved value counts as no choice and gives way to the usual key.
        type = CharacterSortUtil.SavedSortType is var saved and >= 0 ? saved : CharacterSortUtil.UsualSortType;
        // A negative order becomes 0, low first, in the field, while the styling below gets the
        // raw value and so highlights neither button.
        ascending = Math.Max(order, 0);
        if (isLevelSortDisable)
        {
            ((Widget)sortToggle[Array.IndexOf(sortImageIndex, UnitSortType.UnitSortTyperCharacterLv)]).Active = false;
            // With its button hidden, a saved level sort would leave the dialog with a choice the
            // player can't see, so the usual key replaces it. The save data keeps the old value
            // until Decide.
            if (type == (int)UnitSortType.UnitSortTyperCharacterLv)
                type = CharacterSortUtil.UsualSortType;
        }
        Restyle();
        SetAscendingStyle(order);
        isFirst = false;
    }

    public void SetSortType(int type)
    {
        if (isFirst)
            return;
        this.type = type;
        Restyle();
    }

    public void SetAscendingType(int type)
    {
        if (isFirst)
            return;
        ascending = type;
        SetAscendingStyle(type);
    }

    public void Decide()
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.CHARACTER_SORT_TYPE, type);
        SavedataManager.SetInt(PlayerPrefKeyWold.ASCENDING_SORT_TYPE, ascending);
        // Called after both values are saved, so a handler that reads the settings back finds the
        // new ones; it is handed the key only, not the direction.
        _onDecide?.Invoke(type);
        CloseDialog();
    }

    void Restyle()
    {
        // Button i stands for sortImageIndex[i], so both arrays must keep the same order. A type
        // that isn't in the table highlights no button.
        for (int i = 0; i < sortToggle.Length; i++)
            sortToggle[i].Kind = (int)sortImageIndex[i] == type ? ButtonKind.Primary : ButtonKind.Quiet;
    }

    void SetAscendingStyle(int order)
    {
        for (int i = 0; i < acsToggle.Length; i++)
            acsToggle[i].Kind = i == order ? ButtonKind.Primary : ButtonKind.Quiet;
    }

    [Template("UI/Dialog/CharacterListSortDialog/CharacterListSortDialog")]
    internal static CharacterListSortDialog Build()
    {
        var decide = new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Named("Decide");
        var keys = sortImageIndex
            .Select(key => new TextButton(HomeCharacterListSortUnit.LabelOf((int)key)).Small(280))
            .ToArray();
        // The position in this array is the direction's saved value: 0 for low first, 1 for high
        // first. Swapping the two would reverse what a tap stores.
        var orders = new[]
        {
            new TextButton(GetMessageText(TextId.CHARACTER_SORT_LOW_FIRST)).Named("Low first").Small(280),
            new TextButton(GetMessageText(TextId.CHARACTER_SORT_HIGH_FIRST)).Named("High first").Small(280),
        };
        var grid = new Grid(2, 280, 88, Theme.SmallGap);
        foreach (var key in keys)
            grid.Add(key);
        var dialog = new Widget
        {
            new DialogFrame(GetMessageText(TextId.CHARACTER_SORT_TITLE), decide)
            {
                grid,
                new Divider(),
                new Row(Theme.SmallGap) { orders[0], orders[1] },
            }
                .Closable()
                .As(out var frame),
        }.With(new CharacterListSortDialog(keys, orders));
        frame.CloseButton.Clicked += dialog.CloseDialog;
        // The key's enum value is passed, not the button's position: the first button gives
        // UnitSortTypeRality, whatever number that has. The direction buttons below pass their
        // position itself.
        foreach (var (i, key) in keys.Index())
            key.OnTap(() => dialog.SetSortType((int)sortImageIndex[i]));
        foreach (var (i, order) in orders.Index())
            order.OnTap(() => dialog.SetAscendingType(i));
        decide.OnTap(dialog.Decide);
        return dialog;
    }
}
