/*
 * Runs the carousel of decks on the confirm page and stores the changes made to them. A swipe
 * passes from TapCharaButton through DragWindowChara and CharaSlide to ShowDeck, which the cursor
 * buttons call as well; ShowDeck changes the current deck and DeckMove slides the windows. When
 * the page returns from the character list, Show lets TakeChosenMember write the choice into the
 * deck, redraw it and send it through DeckChange. Slots and window indexes count from 0, but deck
 * ids in the store count from 1, hence the + 1 at each lookup. The isMoveEnd flag keeps a second
 * move from starting too early.
 */
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Quests.Confirm;

// The carousel of the five decks: the one in the middle goes, and its members can be replaced.
public sealed partial class HomeQuestSingleConfirmContent
{
    /// <summary>
    /// Wider than a window's 1040, which leaves 160 between neighbouring decks.
    /// </summary>
    const float WindowSpacing = 1200;
    const float WindowY = -65;
    const float MoveSeconds = 0.3f;
    const float MoveRest = 0.2f;
    const float SCROLL_DISTANCE = 30;

    /// <summary>
    /// One entry per deck slot, true while the deck has changes to send. It must hold DECK_NUM
    /// entries before a member is replaced or DeckChange runs, as both index into it.
    /// </summary>
    public List<bool> deckChangeFlgList { get; } = [];
    public bool isMoveEnd { get; private set; } = true;
    Vector2 tapPosition;
    bool tapFlg;

    /// <summary>
    /// Wraps any slot into the row, negative ones too: the remainder of -1 is -1 in C#, so DECK_NUM
    /// is added and the remainder taken again, which with five decks gives 4.
    /// </summary>
    HomeQuestTeamPosition WindowOf(int deckSlot) => unitWindowList[((deckSlot % DECK_NUM) + DECK_NUM) % DECK_NUM];

    static void PlaceWindow(HomeQuestTeamPosition window, float x) =>
        ((Widget)window.Owner).AnchoredPosition = new(x, WindowY);

    /// <summary>Fills the window of a deck with its champions, leaving the places beyond the quest's limit locked.</summary>
    public void UnitSet(int deckIndex)
    {
        var window = unitWindowList[deckIndex];
        var deck = VesselManager.deckData.Get(deckIndex + 1);
        var ids = deck.Characters;
        var lanes = deck.Lanes;
        var supporter = window.friendObject;
        // Without a supporter the id falls to 0, and the same condition decides isFriend and the
        // locks at the end.
        int supporterId = friendWith == 1 ? questFriendCharacterId : 0;
        supporter.SetStatus(supporterId, TeamMode, (UnitSortType)sort, RecordOf(supporterId), -1, questFriendSkin);
        supporter.button.Interactable = false;
        supporter.isFriend = friendWith == 1;
        supporter.longTapAction = CharaSlide;

        var leader = window.leaderObject;
        leader.SetStatus(null, deckIndex, 0, ids[0], SkinOf(ids[0]), lanes[0], false, false, 0);
        leader.backgroundPlayer.Active = false;
        leader.longTapAction = CharaSlide;
        // Members leaves out the leader, who was set above from ids[0], so index 0 here is slot 1
        // of the deck.
        foreach (var (k, cell) in window.Members.Index())
        {
            int slot = k + 1;
            cell.SetStatus(ids[slot], TeamMode, (UnitSortType)sort, RecordOf(ids[slot]), slot, SkinOf(ids[slot]));
            cell.longTapAction = CharaSlide;
        }
        if (deckIndex == currentDeckSlot)
            State.tempDeckLeaderId = ids[0];
        window.SetTeamCharacter(limitCount, friendWith == 1);
    }

    /// <summary>
    /// Refreshes only the skins of a deck's own four characters; the supporter and the rest of the
    /// window stay as UnitSet left them.
    /// </summary>
    public void UnitSkinSet(int deckSlot)
    {
        var ids = VesselManager.deckData.GetCharacterList(deckSlot + 1);
        for (int slot = 0; slot < TEAM_MEMBER_NUM; slot++)
            unitWindowList[deckSlot].SetUnitSkin(ids[slot], SkinOf(ids[slot]), slot);
    }

    public void SetDiasbleCharacterList()
    {
        State.diasbleCharacterList.Clear();
        State.diasbleCharacterList.AddRange(VesselManager.deckData.GetCharacterList(currentDeckSlot + 1));
    }

    public void RightCursorButton() => ShowDeck(+1);

    public void LeftCursorButton() => ShowDeck(-1);

    void ShowDeck(int step)
    {
        // Checked before anything changes: DeckMove would refuse as well, but by then the slot,
        // the marker and the leader would belong to a deck whose window had not moved.
        if (!isMoveEnd)
            return;
        SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_SLIDE);
        deckSlotImageList[currentDeckSlot].Active = false;
        // Adding DECK_NUM keeps the sum from going negative. With five decks, a step back from 0
        // gives 4 and a step on from 4 gives 0.
        currentDeckSlot = (currentDeckSlot + step + DECK_NUM) % DECK_NUM;
        deckSlotImageList[currentDeckSlot].Active = true;
        var deck = VesselManager.deckData.Get(currentDeckSlot + 1);
        deckName.Text = deck.name;
        var ids = deck.Characters;
        State.tempDeckLeaderId = ids[0];
        for (int slot = 0; slot < TEAM_MEMBER_NUM; slot++)
            Manager.backgroundCharacter.AddCharacter(slot, ids[slot], SkinOf(ids[slot]), isRun: true);
        (User.leader_character_id, User.deck_slot) = (ids[0], currentDeckSlot + 1);
        SoundManagerEx.Instance.SetLeaderVoice(ids[0]);
        SetDiasbleCharacterList();
        DeckMove(step > 0);
    }

    /// <summary>Slides the windows into their places; the one that goes round jumps rather than crossing the row.</summary>
    public void DeckMove(bool add)
    {
        if (!isMoveEnd)
            return;
        isMoveEnd = false;
        for (int i = 0; i < DECK_NUM; i++)
        {
            // Turns the distance from the shown deck into a place in the row: i = 0, 1, 2, 3, 4
            // gives 0, 1, 2, -2, -1. After a step forward, the window now at 2 was at -2, so it is
            // the one that jumps. The numbers 3 and 5 hold only for five decks.
            int r = i < 3 ? i : i - 5;
            var window = (Widget)WindowOf(currentDeckSlot + i).Owner;
            // A new move is allowed after 0.2 seconds, while a slide lasts 0.3, so an older slide
            // may still be running and would pull against the new one.
            Tween.KillAll(window);
            if (r == 2 && add)
                window.AnchoredPosition = new(2 * WindowSpacing, WindowY);
            else if (r == -2 && !add)
                window.AnchoredPosition = new(-2 * WindowSpacing, WindowY);
            else
                Tween
                    .To(
                        () => window.AnchoredPosition.X,
                        r * WindowSpacing,
                        MoveSeconds,
                        x => window.AnchoredPosition = new(x, WindowY)
                    )
                    .For(window);
        }
        StartRoutine(MoveEnd());
    }

    IEnumerator<Wait> MoveEnd()
    {
        yield return Wait.Seconds(MoveRest);
        isMoveEnd = true;
        State.buttonAction = false;
    }

    public void TapCharaButton(Vector2 pointer) => (tapPosition, tapFlg) = (pointer, true);

    public void UpButton() => tapFlg = false;

    public void DragWindowChara(Vector2 pointer)
    {
        if (!tapFlg)
            return;
        if (pointer.X > tapPosition.X + SCROLL_DISTANCE)
            CharaSlide(true);
        else if (pointer.X < tapPosition.X - SCROLL_DISTANCE)
            CharaSlide(false);
        else
            return;
        // Spends the press, so one swipe turns one deck however far it goes on. It takes more than
        // 30: from 400, a drag to 431 counts and one to 430 does not.
        tapFlg = false;
    }

    /// <summary>A swipe to the right brings the deck before; one to the left the deck after.</summary>
    public void CharaSlide(bool slide)
    {
        if (State.buttonAction)
            return;
        if (slide)
            LeftCursorButton();
        else
            RightCursorButton();
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        if (WorldMapManager.Instance is { isActive: false } map)
            map.ShowWorldMap();
        // Comes before the skins and the list of disabled characters are refreshed, since both
        // read the deck that this may change.
        if (State.IsChangeCharacter)
            TakeChosenMember();
        for (int deck = 0; deck < DECK_NUM; deck++)
            UnitSkinSet(deck);
        SetDiasbleCharacterList();
    }

    /// <summary>Writes the character chosen on the list into the shown deck; one already in it changes places.</summary>
    void TakeChosenMember()
    {
        // A negative id counts as 0, which empties the slot. The slot is read before its stored
        // index is reset to 0.
        int chosen = Math.Max(0, State.leaderCharacterData.setUnitDecisionCharacterID);
        int slot = State.setUnitDecisionIndex;
        State.setUnitDecisionIndex = 0;
        State.LeaderDecisionDataInit();
        int deckId = currentDeckSlot + 1;
        var deck = VesselManager.deckData.Get(deckId);
        var ids = deck.Characters;
        int place = ids.IndexOf(chosen);
        // With 11, 12, 13, 14 in the deck and 13 chosen for slot 0, 11 moves to slot 2 and the
        // deck becomes 13, 12, 11, 14; without the swap 13 would stand there twice. Zero is left
        // out, as it would match an empty slot and move the removed member there.
        if (chosen != 0 && place >= 0 && place != slot)
        {
            ids[place] = ids[slot];
            Manager.backgroundCharacter.AddCharacter(place, ids[place], SkinOf(ids[place]), isRun: true);
        }
        ids[slot] = chosen;
        (deck.character_id_0, deck.character_id_1, deck.character_id_2, deck.character_id_3) = (
            ids[0],
            ids[1],
            ids[2],
            ids[3]
        );
        // Stored and flagged before UnitSet and DeckChange, because both fetch the deck from the
        // store again and DeckChange passes over decks without a flag.
        VesselManager.deckData.Set(deckId, deck);
        deckChangeFlgList[currentDeckSlot] = true;
        UnitSet(currentDeckSlot);
        Manager.backgroundCharacter.AddCharacter(slot, chosen, SkinOf(chosen), isRun: true);
        User.leader_character_id = State.tempDeckLeaderId = ids[0];
        SoundManagerEx.Instance.SetLeaderVoice(chosen);
        WorldMapManager.Instance?.ShowCharacter();
        DeckChange();
    }

    /// <summary>Sends the decks whose members changed, and the main deck; nothing when neither changed.</summary>
    public void DeckChange()
    {
        List<DeckEditNetworkJob.ParamDeckInfo> changed = [];
        for (int deck = 0; deck < DECK_NUM; deck++)
        {
            if (!deckChangeFlgList[deck])
                continue;
            var record = VesselManager.deckData.Get(deck + 1);
            changed.Add(new(deck + 1, record.Characters, record.Lanes));
            // Cleared as the deck is collected, so the next call does not send the same change
            // again.
            deckChangeFlgList[deck] = false;
        }
        if (changed.Count == 0 && currentDeckSlot + 1 == User.deck_slot)
            return;
        NetworkJobManager.Send(
            new DeckEditNetworkJob
            {
                deck_info_list = changed.Count > 0 ? changed : null,
                main_deck_id = currentDeckSlot + 1,
            }
        );
        start_deck_slot = User.deck_slot;
    }

    const ContentModeType TeamMode = ContentModeType.ContentModeTypeTeamset;

    VesselCharacterData.CharacterData? RecordOf(int id) =>
        characterMasterList.Find(record => record.character_id == id);
}
