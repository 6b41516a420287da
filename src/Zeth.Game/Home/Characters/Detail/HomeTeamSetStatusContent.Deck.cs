/*
 * Handles the deck side of the detail page: replacing the character at the shown position and
 * stepping through the members. OpenCharacterList leaves the position and the deck's characters in
 * the shared State and pushes the list page. ChangeChara later reads the decision from State,
 * builds the new deck and sends it. On success DeckChangeSuccess updates the backdrop, the deck
 * page if there is one, and then this page. ScrollChara changes only which member is shown and
 * sends nothing.
 */
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Content.Server;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters.Detail;

// Putting another character into the shown position, which is sent at once.
public sealed partial class HomeTeamSetStatusContent
{
    const int DeckSize = ServerRules.DeckSize;

    readonly List<int> deckData = [];

    /// <summary>The buttons that step through the deck, shown only where there is a deck to step through.</summary>
    public Widget[] MemberButtons { get; set; } = [];

    void ShowMemberButtons()
    {
        bool shown = selectCharacterIndex != PreviewPlace && State.teamFlg && State.nowDeckCharacterId.Count > 0;
        foreach (var button in MemberButtons)
            button.Active = shown;
    }

    public void OpenCharacterList()
    {
        if (Backdrop.IsCheckZoom)
            return;
        State.characterListContentMode = "Set";
        State.setUnitSelectIndex = selectCharacterIndex;
        State.diasbleCharacterList = VesselManager.deckData.GetCharacterList(VesselManager.userData.deck_slot);
        Manager.PushContent(ContentType.characterList);
    }

    /// <summary>Run by the character list as the player decides, while this page lies beneath it.</summary>
    public void ChangeChara()
    {
        isChangeCharaFromCharacterList = true;
        // Slots count from 0 and deck ids from 1, so slot 2 is sent as deck 3.
        int deckId = State.tempCurrentDeckSlot + 1;
        // A list shorter than the deck is padded with 0, the id of an empty position, so that the
        // index below stays in range.
        var deck = Backdrop.SetCharacterIdList.Take(DeckSize).ToList();
        while (deck.Count < DeckSize)
            deck.Add(0);
        // Unsaved lanes of the deck page would be lost when its mark is cleared on success.
        var lanes = DeckPage is { } page
            ? [.. page.deckTempLaneList[State.tempCurrentDeckSlot]]
            : VesselManager.deckData.GetLaneList(deckId);
        int chosen = State.leaderCharacterData.setUnitDecisionCharacterID;
        int place = State.setUnitDecisionIndex;
        // A character already in the deck trades places, so nobody appears twice. With 11, 12, 13
        // in the first places and 13 chosen for place 0, place 2 first takes 11 and place 0 then
        // takes 13, giving 13, 12, 11.
        int old = deck.IndexOf(chosen);
        if (old >= 0)
            deck[old] = deck[place];
        deck[place] = chosen;
        deckData.Clear();
        deckData.AddRange(deck);
        // Place 0 is the leader's. Both local ids change here, before the server has answered.
        State.tempDeckLeaderId = VesselManager.userData.leader_character_id = deck[0];
        NetworkJobManager.Send(
            new DeckEditNetworkJob
            {
                main_deck_id = deckId,
                deck_info_list = [new(deckId, deck, lanes)],
                CallbackOnSuccess = DeckChangeSuccess,
            }
        );
    }

    public void DeckChangeSuccess(ResponseData response)
    {
        SoundManagerEx.Instance.SetLeaderVoice(response.data["user_info"]["leader_character_id"].Or(0));
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.DIALOG_INFO_CHANGE_TEAM_MENBER),
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_OK)
        );
        // Set before the refresh further down, which looks up the name, profile and skills by this
        // id.
        characterId = State.leaderCharacterData.setUnitDecisionCharacterID;
        int main = VesselManager.userData.deck_slot;
        // Only the deck chosen as main is put on the backdrop. A position that is 0 or missing in
        // the answer is skipped.
        foreach (var deck in response.data["user_decks"].Items.Where(deck => deck["deck_id"].Or(0) == main))
        {
            for (int n = 0; n < DeckSize; n++)
            {
                if (deck[$"character_id_{n}"].Or(0) is > 0 and var id)
                    Backdrop.AddCharacter(n, id, OwnedSkin(id), true);
            }
        }
        parts.SkinButton.Active = IsShowSkinButton();
        if (DeckPage is { } page)
        {
            int slot = State.tempCurrentDeckSlot;
            // The backdrop's list is live and holds the preview place too.
            page.deckTempCharacterIdList[slot] = [.. Backdrop.SetCharacterIdList.Take(DeckSize)];
            // This slot now matches the server, so its mark is cleared; the page's overall flag
            // stays set while another slot is still marked.
            page.deckChangeFlgList[slot] = false;
            page.characterChangeFlg = page.deckChangeFlgList.Any(static marked => marked);
            State.LeaderDecisionDataInit();
        }
        deckData.Clear();
        int shownPlace = State.setUnitDecisionIndex;
        Backdrop.CharacterZoom(shownPlace);
        selectCharacterIndex = shownPlace;
        // Has to follow the new id and index, because loading the voices checks for a model at
        // selectCharacterIndex.
        TeamCharacterSetAfterChange();
        State.selectCharacterIndex = shownPlace;
        State.selectCharacterId = characterId;
        State.LeaderDecisionDataInit();
    }

    /// <summary>One step to the next or previous member of the deck being browsed.</summary>
    public void ScrollChara(bool isUp)
    {
        var members = State.nowDeckCharacterId;
        if (selectCharacterIndex == PreviewPlace || members.Count == 0)
            return;
        int place = selectCharacterIndex;
        for (int tries = 0; tries < DeckSize; tries++)
        {
            // Adding DeckSize - 1 steps back by one without going negative: place 2 gives 1, and
            // place 0 wraps to the last place.
            place = (place + (isUp ? 1 : DeckSize - 1)) % DeckSize;
            // Places beyond the end of the list read as 0 and are passed over like empty ones.
            // With a single member the last try comes round to the starting place and shows it
            // again.
            if (members.ElementAtOrDefault(place) is not 0 and var id)
            {
                selectCharacterIndex = place;
                Backdrop.CharacterZoom(place);
                TeamCharacterSet(id);
                return;
            }
        }
    }

    void TeamCharacterSetAfterChange()
    {
        MasterDataAccessor.GetCharacters().Get(characterId, out var row);
        parts.NameText.Text = row.name;
        // The table text spells a line break as a backslash and an n, which the label needs as a
        // real one.
        parts.ProfileText.Text = row.profile.Replace("\\n", "\r\n");
        parts.CharacterVoiceText.Text = GetMessageText(TextId.CHARACTER_VOICE, row.character_voice);
        LoadVoices();
        SetStatus();
        // Fills the skill ids that ReloadSkillMovie reads, so it has to run first.
        SkillChange();
        ReloadSkillMovie();
    }
}
