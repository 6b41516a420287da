/*
 * Builds the blue team of an offline quest: the local player, then the supporter and the rest of
 * the deck as computer allies. Both public methods end in Register, which writes a matching record
 * and an instantiation record for each member. The player must be registered first, because that
 * call clears the manual-target flag which the allies' records copy.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using Zeth.Relay;
using static Zeth.Game.AppServer.Store.Quests.VesselUserQuestData;

namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>Turns a quest's deck and supporter into the players of an offline battle.</summary>
/// <param name="recordName">What the set-up records are named; the names that are shown are the matching records'.</param>
sealed class QuestParty(UserQuestStartData start, string recordName)
{
    const int DefaultCharacterId = 1002;
    /// <summary>
    /// Follows the deck's allies: in a deck of four, places 1 to 3 take the matching indices 0 to 2
    /// and the supporter takes 3.
    /// </summary>
    const int SupporterIndex = 3;

    static readonly int[] TutorialQuestIds = [10001, 10002, 10003];

    static RelayPlayer LocalPlayer => RealtimeNetworkManager.Relay.LocalPlayer;

    public void RegisterMyPlayerMatchingInfo(
        InGameSceneManagerFactory.Parameter parameter,
        int questId,
        bool manualTarget
    )
    {
        // The computer's allies never aim by hand.
        start.isManualTarget = 0;
        // The deck needs at least this one place, even if it is empty; an Id of 0 marks an empty
        // place.
        var leader = start.characters[0];
        // A champion already set in the parameter wins over the leader. With 0 set and leader
        // 1005, 1005 is used and written back; with both 0, the default is used and the parameter
        // stays 0.
        if (parameter.characterId == 0 && leader.Id >= 1)
            parameter.characterId = leader.Id;
        // Without a leader the default stands in, but is not remembered as the chosen champion.
        int characterId = parameter.characterId != 0 ? parameter.characterId : DefaultCharacterId;

        bool isTutorial = TutorialQuestIds.Contains(questId);
        // A tutorial replaces champion, level and equipment with fixed values, but the runes
        // remain the leader's.
        var me = new Member
        {
            Id = isTutorial ? DefaultCharacterId : characterId,
            Level = isTutorial ? 1 : leader.Level,
            EquipmentIds = isTutorial ? [.. GlobalConst.EmptySlotEquipment] : leader.EquipmentIds,
            Runes = leader.Runes,
        };
        Register(me, Certification.ViewerId, LocalPlayer.Name, matchingIndex: 0, isNpc: false, manualTarget ? 1 : 0);
    }

    public void RegisterNPCPlayerMatchingInfo()
    {
        RegisterAlly(start.friendCharacter, start.friendViewerId, SupporterIndex);
        // Starts at 1 because place 0 is the player. With a local id of 1, places 1 to 3 get the
        // ids 2 to 4. An empty place is skipped, which leaves a gap in the matching indices but
        // not in the player list.
        for (int place = 1; place < start.characters.Length; place++)
            RegisterAlly(start.characters[place], LocalPlayer.Id + place, matchingIndex: place - 1);
    }

    void RegisterAlly(Member ally, int viewerId, int matchingIndex)
    {
        if (ally.Id == 0)
            return;
        MasterDataAccessor.GetCharacters().Get(ally.Id, out var character);
        Register(ally, viewerId, character.name, matchingIndex, isNpc: true, start.isManualTarget);
    }

    void Register(Member member, int viewerId, string name, int matchingIndex, bool isNpc, int isManualTarget)
    {
        var players = BattleDataManager.Instance.playerInstantiationInfoList;
        var record = PreMatchingDataManager.MakePlayerMatchingInfo(
            viewerId,
            TeamType.TeamTypeBlue,
            member.Level,
            member.Id,
            name,
            member.EquipmentIds,
            member.Runes.attack_rune_ids,
            member.Runes.defense_rune_ids,
            member.Runes.speciality_rune_ids,
            member.Runes.master_rune_id,
            member.Lane,
            isNpc,
            start.skinID,
            isManualTarget,
            idx: players.Count
        );
        PreMatchingDataManager.Instance.RegisterPlayerMatchingInfo(record, matchingIndex);
        // Count has not changed since the matching record was made, so both records carry the same
        // index.
        players.Add(PlayerInstantiationInfo.Of(record, players.Count, member.Level) with { name = recordName });
    }
}
