/*
 * Turns an accepted start into the data that the battle reads. QuestStartSuccess calls StartRecord
 * first and ReadDrops after it, with the answer's data. StartRecord takes the members from the
 * current deck and the supporter from the fields that CopySupporter filled, so that copy must have
 * been made before. Besides returning the record, it refills UserBattleDataManager and sets the
 * leader's voice.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Quests.Confirm;

// What goes into the battle: the members, the supporter and the chests that the answer tells of.
public sealed partial class QuestStarter
{
    /// <summary>The deck's members as far as the quest's limit goes, and the supporter, with their gear and runes.</summary>
    VesselUserQuestData.UserQuestStartData StartRecord()
    {
        var start = new VesselUserQuestData.UserQuestStartData { selectQuestId = questId, selectQuestName = questName };
        var ids = VesselManager.deckData.GetCharacterList(User.deck_slot);
        var lanes = VesselManager.deckData.GetLaneList(User.deck_slot);
        // Emptied first, as the members are added one by one below and those of an earlier battle
        // would otherwise stay.
        UserBattleDataManager.Clear();
        for (int slot = 0; slot < TeamMembers; slot++)
        {
            // The leader goes in any case. With a limit of 3 and ids 11, 0, 12, 13, slots 0 and 2
            // go: slot 1 is empty and slot 3 lies beyond the limit.
            bool goes = slot == 0 || (ids[slot] != 0 && limitCount > slot);
            if (!goes)
                continue;
            // Written at the deck's own slot, so a skipped place leaves a gap and the later
            // members don't move up.
            Fill(start.characters[slot], ids[slot], lanes[slot]);
            bool tutorial = questId is >= GlobalConst.TutorialQuestID1 and <= GlobalConst.TutorialQuestID3;
            // In the tutorial quests the leader is added with skin 0, whatever skin the player has
            // set.
            int skin = slot == 0 && tutorial ? 0 : SkinOf(ids[slot]);
            // The leader carries the player's own id, and slots 1 to 3 get 2, 3 and 4; a skipped
            // slot leaves its number unused.
            int viewerId = slot == 0 ? Certification.ViewerId : FirstMemberViewerId + slot - 1;
            UserBattleDataManager.Add(new(viewerId, skin, ids[slot], TeamType.TeamTypeStart));
        }
        start.skinID = SkinOf(ids[0]);
        SoundManagerEx.Instance.SetLeaderVoice(ids[0]);

        // A viewer id of 0 means that no supporter comes along.
        if (questFriendViewerId != 0)
        {
            start.friendViewerId = questFriendViewerId;
            var friend = start.friendCharacter;
            (friend.Id, friend.Lane) = (questFriendCharacterId, 0);
            // The supporter's champion fights at its own level, not at its player's.
            friend.Level = State.questFriendCharacterLevel;
            friend.EquipmentIds = [questFriendEquipmentId1, questFriendEquipmentId2, questFriendEquipmentId3];
            start.skinID = questFriendSkin;
            UserBattleDataManager.Add(
                new(questFriendViewerId, questFriendSkin, questFriendCharacterId, TeamType.TeamTypeStart)
            );
        }
        return start;
    }

    static void Fill(VesselUserQuestData.Member member, int characterId, int lane)
    {
        member.Id = characterId;
        member.Lane = lane;
        // A character that the player doesn't own has no stored level and goes in at level 1.
        member.Level = VesselManager.characterData.GetCharaContains(characterId)
            ? VesselManager.characterData.Get(characterId).level
            : 1;
        member.EquipmentIds = [.. VesselManager.equipmentData.GetCharacterEquipmentIdList(characterId)];
        member.Runes = VesselManager.runeCharacterData.Get(characterId) ?? new();
    }

    /// <summary>
    /// Both lists are replaced on each start, with an empty one when the answer lacks the key, so
    /// drops of an earlier quest don't carry over. A field missing from a drop counts as 0.
    /// </summary>
    static void ReadDrops(Payload data)
    {
        var state = State;
        state.fixDropList = data["fix_drop"].Exists
            ?
            [
                .. data["fix_drop"]
                    .Items.Select(drop => new VesselHomeSceneParameter.FixDrop(
                        drop["rarity"].Or(0),
                        drop["num"].Or(0)
                    )),
            ]
            : [];
        state.objectDropList = data["object_drop"].Exists
            ?
            [
                .. data["object_drop"]
                    .Items.Select(drop => new VesselHomeSceneParameter.ObjectDrop(
                        drop["rarity"].Or(0),
                        drop["object_id"].Or(0),
                        drop["num"].Or(0)
                    )),
            ]
            : [];
    }
}
