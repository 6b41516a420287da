/*
 * Answers the roster menu by moving the home manager to other pages. The equip, rune and boost
 * buttons all push the same character list and differ in the mode string that PushInMode leaves in
 * the shared vessel scene state. A tap on a champion in the backdrop goes through
 * ShowCharacterDetail, which fills that same state before it pushes the status page.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Pages;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Top;

/// <summary>The menu of all that can be done with champions and belongings.</summary>
public sealed class HomeListContent : HomeContent
{
    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    /// <summary>Opens the deck page.</summary>
    public MenuButton TeamButton { get; set; } = null!;

    public override void Open(PageParameters? param)
    {
        backButtonAction = BackButton;
        Manager.footer.FadeIn(activeCheck: true);
        base.Open(param);
    }

    public override void Show(PageParameters? param)
    {
        Manager.footer.FadeIn(activeCheck: true);
        base.Show(param);
    }

    public void OpenEquipCharacterSelect() => PushInMode(ContentType.characterList, "Equip");

    public void OpenRuneCharacterSelect() => PushInMode(ContentType.characterList, "Rune");

    public void OpenBoostCharacterSelect() => PushInMode(ContentType.characterList, "Boost");

    public void OpenBelongingsList() => PushInMode(ContentType.BelongingsList, "");

    public void OpenSell() => Manager.PushContent(ContentType.Sell);

    public void OpenTeamSetContent() => Manager.ChangeContent(ContentType.teamSet);

    /// <summary>Zooms in on the champion in a place of the deck, and opens its status.</summary>
    public void ShowCharacterDetail(int index)
    {
        var backdrop = Manager.backgroundCharacter;
        if (backdrop.IsCheckZoom)
            return;

        // Refreshed on each tap from the deck slot in use, so the index is looked up in the
        // current line-up.
        State.nowDeckCharacterId = VesselManager.deckData.GetCharacterList(VesselManager.userData.deck_slot);
        int id = State.nowDeckCharacterId[index];
        // An empty place has id 0 and is turned away before the camera is asked to move; a refused
        // zoom also opens nothing and leaves teamFlg untouched.
        if (id == 0 || !backdrop.CameraZoomCharacter(index))
            return;
        State.teamFlg = true;
        Manager.PushContent(
            ContentType.teamSetStatus,
            new() { ["selectCharacterIndex"] = index, ["selectCharacterId"] = id }
        );
    }

    public void BackButton() => Manager.BackContent();

    static void PushInMode(ContentType page, string characterListMode)
    {
        // Written before the push, so the mode is already in place when the page opens; the
        // belongings list passes "" and so clears an earlier "Equip".
        State.characterListContentMode = characterListMode;
        Manager.PushContent(page);
    }
}
