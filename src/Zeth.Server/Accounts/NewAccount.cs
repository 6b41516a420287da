/*
 * Writes the rows of a new account inside the caller's transaction: the account, its profile,
 * champions, decks, equipment and runes. The rules' start decides the contents, and its FullRoster
 * flag chooses between every playable champion with the tutorial finished, and the listed
 * champions with the tutorial still to play. Sessions calls Create for a device that has no
 * account, then sets and stores the session, which is still empty on the row returned here.
 */
using System.Security.Cryptography;
using Zeth.Game.Content.Server;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Characters;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Players;
using Zeth.Server.Quests;
using Zeth.Server.Runes;

namespace Zeth.Server.Accounts;

/// <summary>Makes an account with all that a new player owns: a veteran's roster, or a new player's for the tutorial.</summary>
static class NewAccount
{
    const int LastViewerId = 999_999_999;

    public static Account Create(Transaction db, Backend backend, string device)
    {
        // Two accounts may draw the same user_id: a request's account is found by its viewer id or
        // device, and user_id is only compared with the row found.
        var account = new Account
        {
            viewer_id = FreeViewerId(db),
            user_id = RandomNumberGenerator.GetInt32(1, int.MaxValue),
            device = device,
            created_at = backend.Now,
        };
        // Put before all else, since the other rows carry its viewer_id.
        db.Put(account);

        var start = backend.Rules.NewAccount;
        db.Put(FirstProfile(account, start, backend));
        if (start.FullRoster)
            foreach (var champion in backend.Tables.Get<CharactersMasterTable>().FindAll(row => row.is_playable == 1))
                OwnedCharacter.Grant(db, account.viewer_id, champion.character_id);
        else
            foreach (int champion in start.Champions)
                OwnedCharacter.Grant(db, account.viewer_id, champion);
        // Index counts from 0 but deck ids from 1, so the first deck of the rules gets deck_id 1.
        // Without the full roster each deck keeps its name and lanes but holds the tutorial's
        // champion alone.
        foreach (var (index, deck) in start.Decks.Index())
            db.Put(FirstDeck(account, index + 1, start.FullRoster ? deck : Alone(deck)));
        OwnedEquipment.GiveFirst(db, account.viewer_id, start.Equipment);
        foreach (int rune in start.Runes)
            OwnedRune.Grant(db, account.viewer_id, rune);
        // Goes with the profile's tutorial_flag, which the same FullRoster flag sets to the
        // tutorial's end: change both together.
        if (start.FullRoster)
            QuestProgress.FinishTutorial(db, account.viewer_id, backend.Tables);
        return account;
    }

    static int FreeViewerId(Transaction db)
    {
        int id;
        // The upper bound of GetInt32 is exclusive, so the + 1 lets LastViewerId itself be drawn.
        // An id that already has an account is drawn again.
        do id = RandomNumberGenerator.GetInt32(ServerRules.FirstAccountId, LastViewerId + 1);
        while (db.AllOf<Account>(id).Count > 0);
        return id;
    }

    static Profile FirstProfile(Account account, ServerRules.Start start, Backend backend)
    {
        // The full roster takes its leader from the first deck, so the rules must then list at
        // least one.
        var profile = new Profile
        {
            viewer_id = account.viewer_id,
            user_name = start.Name,
            comment = start.Comment,
            gold = start.Gold,
            free_jewel = start.Jewels,
            max_equipment_num = start.EquipmentLimit,
            leader_character_id = start.FullRoster ? start.Decks[0].Champions[0] : GlobalConst.TutorialCharacterID,
            tutorial_flag = start.FullRoster ? GlobalConst.TutorialStepEnd : GlobalConst.TutorialStepStart,
            stamina_heal_time = account.created_at,
        };
        // Set after the initializer because LevelRow works from the profile itself. The player
        // starts with the action_point of that row as stamina.
        profile.stamina = profile.LevelRow(backend.Tables).action_point;
        return profile;
    }

    /// <summary>The deck of one who has only the tutorial's champion, in the lane of the deck's leader.</summary>
    static ServerRules.Deck Alone(ServerRules.Deck deck) =>
        deck with
        {
            Champions = [GlobalConst.TutorialCharacterID, 0, 0, 0],
        };

    /// <summary>
    /// Reads four champions and four lanes by index, so a deck in the rules needs four of each;
    /// Alone fills its empty places with 0.
    /// </summary>
    static Deck FirstDeck(Account account, int id, ServerRules.Deck deck) =>
        new()
        {
            viewer_id = account.viewer_id,
            deck_id = id,
            deck_name = deck.Name,
            character_id_0 = deck.Champions[0],
            character_id_1 = deck.Champions[1],
            character_id_2 = deck.Champions[2],
            character_id_3 = deck.Champions[3],
            lane_0 = (int)deck.Lanes[0],
            lane_1 = (int)deck.Lanes[1],
            lane_2 = (int)deck.Lanes[2],
            lane_3 = (int)deck.Lanes[3],
        };
}
