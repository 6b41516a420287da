/*
 * Covers the ways out of the detail page and the touches on its model. BackButton closes an open
 * skill card first and leaves only when none is open; BackContent then pops the page and sets the
 * camera for what remains. The Open methods go on to other pages and pass what those need as
 * arguments or through the shared State. Pointer events end in ModelTouch, and drags and releases
 * are dropped when no model stands at the selected place.
 */
using Zeth.Game.Home.Quests.WorldMap;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Characters.Detail;

// The voice and turning of the model, the other pages and the way back.
public sealed partial class HomeTeamSetStatusContent : IPointerHandler
{
    const float LeaveBlockSeconds = 1;

    readonly ModelTouch touch = new();
    /// <summary>
    /// Set as leaving begins, so that a second press can't pop another page.
    /// </summary>
    bool backAction;

    bool IPointerHandler.TakesSwipes => true;

    public void BackButton()
    {
        if (fadeFlg)
            return;
        if (IsCardOpen)
            CloseSkillCard();
        else
        {
            BackContent();
            Manager.ModeEvent();
        }
        // Reached both after closing a card and after leaving, so the movie disappears either way.
        parts.MoviePlayer.Hide();
    }

    public void BackContent()
    {
        if (Backdrop.IsCheckZoom || backAction || fadeFlg)
            return;
        backAction = true;
        Manager.StartRoutine(Manager.PushWait(LeaveBlockSeconds));
        Manager.BackContent();
        // Asked after the pop, so the stack holds what is still open. The first match wins: with
        // the world map and another detail page both there, the map decides the camera.
        if (Manager.IsContentInStack(ContentType.QuestWorldMap))
        {
            WorldMapManager.Instance?.ShowWorldMap();
            Manager.MainCameraOff();
            Backdrop.CameraZoomOut();
        }
        else if (Manager.IsContentInStack(ContentType.teamSetStatus))
            Backdrop.CharacterZoom(State.selectCharacterIndex);
        else if (Manager.IsContentInStack(ContentType.goldShop))
        {
            Manager.MainCameraOff();
            Backdrop.CameraZoomOut();
            Manager.footer.FadeIn();
        }
        else
            Backdrop.CameraDefaultPosition();
    }

    public void OpenEquipContent()
    {
        if (!Backdrop.isZoomOut)
            Manager.PushContent(ContentType.Equip, new() { ["characterId"] = characterId });
    }

    public void OpenBoostContent()
    {
        if (Backdrop.IsCheckZoom)
            return;
        State.selectCharacterId = characterId;
        Manager.PushContent(ContentType.CharacterBoost);
    }

    public void OpenRuneContent()
    {
        // Stricter than equipment: during the tutorial, being zoomed in also blocks the runes.
        if (Backdrop.isZoomOut || (Backdrop.isZoomIn && State.isTutorial))
            return;
        Manager.PushContent(ContentType.CharacterRune, new() { ["selectCharacterId"] = characterId });
    }

    public void OpenCharacterListContent()
    {
        if (Backdrop.IsCheckZoom)
            return;
        State.characterListContentMode = "List";
        Manager.ChangeContent(ContentType.characterList);
    }

    public void TapButton(Vector2 position) => touch.Press(position);

    public void DragWindowChara(Vector2 position)
    {
        if (Backdrop.GetCharacter(selectCharacterIndex) is { } model)
            touch.Drag(model, position);
    }

    /// <summary>A tap on the model, not a drag, plays one of its sample voices.</summary>
    public void UpButton()
    {
        if (Backdrop.GetCharacter(selectCharacterIndex) is not null)
            touch.Release();
    }

    void IPointerHandler.PointerDown(Vector2 position) => TapButton(position);

    void IPointerHandler.PointerUp() => UpButton();

    void IPointerHandler.Dragged(Vector2 position) => DragWindowChara(position);

    /// <summary>
    /// Passes null when no model stands at the selected place, instead of the id of a character
    /// that isn't there.
    /// </summary>
    void LoadVoices() => touch.LoadVoices(Backdrop.GetCharacter(selectCharacterIndex) is null ? null : characterId);
}
