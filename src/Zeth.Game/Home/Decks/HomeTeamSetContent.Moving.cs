/*
 * Steps through the decks as a ring, by cursor button or by swipe. Both inputs end in ShowDeck,
 * which changes currentDeckSlot, refreshes the name, the backdrop and the shared scene state, and
 * lastly calls DeckMove to slide the windows. A press arms the swipe and its recognition disarms
 * it, so one press moves by one deck at most.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Decks;

// Going from deck to deck by the cursors and by swipes.
public sealed partial class HomeTeamSetContent : IPointerHandler
{
    const float MoveSeconds = 0.2f;
    const float SwipeStart = 5;
    const float SwipeRise = 20;

    Vector2 tapPosition;
    bool tapFlg;

    bool IPointerHandler.TakesSwipes => true;

    public void RightCursorButton() => ShowDeck(+1);

    public void LeftCursorButton() => ShowDeck(-1);

    /// <summary>A right swipe on a cell shows the previous deck.</summary>
    public void CharaSlide(bool slide)
    {
        if (slide)
            LeftCursorButton();
        else
            RightCursorButton();
    }

    public void DeckMove(bool add)
    {
        for (int i = 0; i < DeckCount; i++)
        {
            var window = deckWindowList[WindowAt(i)];
            int place = PlaceOf(i);
            // The window that wraps round jumps instead of sliding across.
            if (place == 2 && add)
                window.AnchoredPosition = new(2 * WindowStep, WindowY);
            else if (place == -2 && !add)
                window.AnchoredPosition = new(-2 * WindowStep, WindowY);
            else
            {
                // Starting from the present position lets a move begun during another slide go on
                // from where the window is.
                var from = window.AnchoredPosition;
                float to = place * WindowStep;
                Tween.To(from.X, to, MoveSeconds, x => window.AnchoredPosition = new(x, WindowY)).For(window);
            }
        }
    }

    public void TapCharaButton(Vector2 position) => (tapPosition, tapFlg) = (position, true);

    public void UpButton() => tapFlg = false;

    /// <summary>The cone to the left is 10 px wider than the one to the right.</summary>
    public void DragWindowChara(Vector2 position)
    {
        if (!tapFlg)
            return;
        float dx = position.X - tapPosition.X;
        float dy = MathF.Abs(position.Y - tapPosition.Y);
        // The allowed rise grows with the sideways distance: 30 px to the right permits 30 - 5 +
        // 20 = 45 px up or down, and 30 px to the left permits 55.
        if (dx > SwipeStart && dy <= dx - SwipeStart + SwipeRise)
        {
            tapFlg = false;
            LeftCursorButton();
        }
        else if (dx < -SwipeStart && dy <= -dx + SwipeStart + SwipeRise)
        {
            tapFlg = false;
            RightCursorButton();
        }
    }

    void IPointerHandler.PointerDown(Vector2 position) => TapCharaButton(position);

    void IPointerHandler.PointerUp() => UpButton();

    void IPointerHandler.Dragged(Vector2 position) => DragWindowChara(position);

    void ShowDeck(int step)
    {
        SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_SLIDE);
        // The old slot's image must go off before the index changes, as the index is the only way
        // to find it.
        deckSlotImageList[currentDeckSlot].Active = false;
        // Adding DeckCount keeps the sum from going negative: from slot 0 a step of -1 gives
        // DeckCount - 1, the last deck.
        currentDeckSlot = (currentDeckSlot + step + DeckCount) % DeckCount;
        VesselManager.vesselHomeSceneParameter.tempCurrentDeckSlot = currentDeckSlot;
        deckSlotImageList[currentDeckSlot].Active = true;
        // Deck names are looked up by numbers from 1, so slot 0 asks for deck 1.
        deckNameInputField.Text = VesselManager.deckData.GetDeckName(currentDeckSlot + 1);
        for (int place = 0; place < DeckSize; place++)
            Backdrop.AddCharacter(place, ShownDeck[place], OwnedSkin(ShownDeck[place]), true);
        // The character in place 0 is the leader, stored anew because the deck has changed.
        VesselManager.vesselHomeSceneParameter.tempDeckLeaderId = ShownDeck[0];
        SetDiasbleCharacterList();
        DeckMove(step > 0);
    }
}
