/*
 * Runs the character grid as a page, set up by the mode that the opener leaves in the shared home
 * state. Open reads the mode, decides which of the two unset buttons shows, passes callbacks on
 * and then builds the grid and the sort bar. A choice made in a cell, or the emptying of a slot
 * here, goes back to the opener through the same shared state. Show handles the return from a page
 * above, and Close clears the list of disabled characters.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Pages;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Characters;

/// <summary>The page of the character grid, for browsing or for choosing a character, by the mode that its opener left.</summary>
public sealed class HomeCharacterListContent(
    HomeCharacterListTabWindow characterListTabWindow,
    HomeCharacterListSortUnit sortUnit,
    Widget unsetEnaleButton,
    Widget unsetDisableButton,
    Label pickClock
) : HomeContent
{
    /// <summary>The remaining time of the pick phase that opened the list, which runs on beneath it.</summary>
    Func<string>? remainingTime;

    public ContentModeType modeType { get; private set; } = ContentModeType.ContentModeTypelist;

    public HomeCharacterListTabWindow Grid => characterListTabWindow;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    protected override void OnCreate()
    {
        base.OnCreate();
        backButtonAction = BackButton;
    }

    public override void Open(PageParameters? param)
    {
        Manager.footer.FadeOut();
        // The mode comes from the shared state and not from param, so the opener must write it
        // before it pushes this page.
        modeType = ModeOf(State.characterListContentMode);
        if (
            modeType
            is ContentModeType.ContentModeTypeequip
                or ContentModeType.ContentModeTyperune
                or ContentModeType.ContentModeTypeboost
        )
            unsetEnaleButton.Active = unsetDisableButton.Active = false;
        else if (modeType == ContentModeType.ContentModeTypelist)
            unsetEnaleButton.Active = unsetDisableButton.Active = false;
        else
        {
            // The test has to reach the grid before SetUnits, because each cell copies it while it
            // is filled.
            if (
                modeType == ContentModeType.ContentModeTypesetMultiBattle
                && param?.GetValueOrDefault("multiBattleCallback") is Func<int, bool> test
            )
                characterListTabWindow.multiBattleCallback = test;
            // Without a clock in the parameters remainingTime stays null, and OnFrame leaves the
            // label alone.
            if (param?.GetValueOrDefault("remainingTime") is Func<string> clock)
                (remainingTime, pickClock.Active) = (clock, true);
            // The leader's place cannot be emptied.
            bool isLeader = State.setUnitSelectIndex == 0;
            unsetEnaleButton.Active = !isLeader;
            unsetDisableButton.Active = isLeader;
            // This overrides the choice just made: over the detail page neither button shows,
            // whichever slot is being filled.
            if (Manager.IsContentInStack(ContentType.teamSetStatus))
                unsetEnaleButton.Active = unsetDisableButton.Active = false;
            if (Manager.IsContentInStack(ContentType.teamSet))
                backButtonContent = ContentType.teamSet;
        }
        // Set before SetUnits, which sorts the grid and calls this at the end of the sort.
        characterListTabWindow.sortCallback = sortUnit.SortTextSet;
        characterListTabWindow.SetUnits(modeType);
        sortUnit.Init(characterListTabWindow.GetSortCallbacks(), isShop: false);
        base.Open(param);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (remainingTime is not null)
            pickClock.Text = remainingTime();
    }

    public override void Show(PageParameters? param)
    {
        Manager.GetCurrentContent()?.isEvent = false;
        // A boost may have changed the levels that the cells show and are sorted by, so the grid
        // is built anew, which also scrolls it back to the start.
        if (modeType == ContentModeType.ContentModeTypeboost)
            characterListTabWindow.SetUnits(modeType);
        Manager.footer.FadeOut();
        base.Show(param);
    }

    public override void Close()
    {
        State.diasbleCharacterList.Clear();
        base.Close();
    }

    /// <summary>Empties the slot that the list was opened for.</summary>
    public void UnsetButton()
    {
        State.setUnitDecisionIndex = State.setUnitSelectIndex;
        // The value -1 stands where DecisionCharacter would store the chosen id, and tells the
        // opener that the slot is now empty.
        State.leaderCharacterData.setUnitDecisionCharacterID = -1;
        Manager.BackContent();
        // Id 0 takes the character out of the backdrop's slot as well.
        Manager.backgroundCharacter.AddCharacter(State.setUnitSelectIndex, 0, 0, true);
    }

    public void BackButton() => Manager.BackContent();

    /// <summary>A mode that the page does not know opens it for browsing.</summary>
    public static ContentModeType ModeOf(string? mode) =>
        mode switch
        {
            "Set" or "SetAll" => ContentModeType.ContentModeTypeset,
            "SetMultiBattle" => ContentModeType.ContentModeTypesetMultiBattle,
            "Equip" => ContentModeType.ContentModeTypeequip,
            "Rune" => ContentModeType.ContentModeTyperune,
            "Boost" => ContentModeType.ContentModeTypeboost,
            _ => ContentModeType.ContentModeTypelist,
        };
}
