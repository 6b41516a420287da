/*
 * Sets up a battle against computer players on the device and then opens the battle scene.
 * SetUpCpuBattle clears what earlier battles left, builds the quest start record and the player's
 * own record from saved data, and switches the network to single-player mode. It then fills both
 * teams through AddCpuRandom and fades into StartGame. The pieces share diasbleCharacterList,
 * which holds the characters already taken while teams are filled and is emptied just before the
 * scene changes.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Lobby.Normal;

// A battle against computer teams, set up on this device and fought in an offline room.
public sealed partial class HomeBattleNormalTopContent
{
    /// <summary>Asks, then sets up a battle of the chosen mode against computers; the one-on-one page asks the same.</summary>
    public static void PressButtonPlayWithCpu() =>
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.CPU_GAME_PLAY),
            callBack2: SetUpCpuBattle,
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_NO),
            buttonText2: MasterDataAccessor.GetMessageText(TextId.COMMON_YES)
        );

    /// <summary>Prepares the players and the quest of a computer battle, then opens the battle.</summary>
    public static void SetUpCpuBattle()
    {
        // Old battle, damage and matching data goes first; cleared any later, it would take the
        // records registered below with it.
        BattleDataManager.Instance.Destroy();
        DamageEventManager.Destroy();
        PreMatchingDataManager.Instance.Destroy();
        var mode = VesselManager.challengeGameModeData;
        mode.isCpuBattle = true;
        int questId = MasterDataAccessor.GetBattleMasterTable().GetQuestId(mode.battleMasterId);
        // Gives the players per team and the lane of the player's matching record: one-on-one is
        // (1, 0), three-on-three is (3, 0), and any other type is five a side with the saved lane.
        // Only the last uses a lane choice.
        var (size, lane) = mode.GetMultBattleType() switch
        {
            MultiBattleType.MultiBattleTypeOneOnOneBattle => (1, 0),
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => (3, 0),
            _ => (5, VesselManager.multiBattleUserSaveData.lane),
        };
        mode.maxCharacterNum = size;

        int slot = VesselManager.userData.deck_slot;
        int character = VesselManager.deckData.GetCharacterList(slot)[0];
        // The start record takes its lane from the deck slot, while the matching record made later
        // takes the one chosen above by mode, so the two can differ.
        var start = StartRecord(questId, character, VesselManager.deckData.GetLaneList(slot)[0]);
        UserBattleDataManager.Clear();
        UserBattleDataManager.Add(new(Certification.ViewerId, start.skinID, character, TeamType.TeamTypeBlue));
        VesselManager.vesselUserQuestData.SetUserQuestStartData(start);
        var state = VesselManager.vesselHomeSceneParameter;
        state.fixDropList = [];
        state.objectDropList = [];
        mode.questid = questId;

        SoundManagerEx.Instance.StopAll3DSound();
        // The online room is left and the connection closed before the play mode changes, so that
        // Connect starts from a clean state in single-player mode.
        RealtimeNetworkManager.Relay.LeaveRoom();
        RealtimeNetworkManager.Relay.Disconnect();
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODESINGLE).Connect();

        var me = OwnRecord(start, lane);
        var players = PreMatchingDataManager.Instance;
        players.myMatchingInfo = me;
        players.RegisterPlayerMatchingInfo(me, 0);
        state.diasbleCharacterList.Clear();
        // The player's own character is marked as taken before any computer player is drawn;
        // otherwise one of them could get the same character.
        state.diasbleCharacterList.Add(character);
        // The player fills one blue place, so blue draws one fewer than red. With size 5 that is 4
        // allies and 5 enemies, ten fighters in all; with size 1 there is no ally and one enemy.
        for (int ally = 0; ally < size - 1; ally++)
            AddCpuRandom(TeamType.TeamTypeBlue);
        for (int enemy = 0; enemy < size; enemy++)
            AddCpuRandom(TeamType.TeamTypeRed);
        // The scene changes only as the fade's callback, after all records are in place.
        Manager.FadeIn(StartGame);
    }

    static VesselUserQuestData.UserQuestStartData StartRecord(int questId, int character, int lane)
    {
        var start = new VesselUserQuestData.UserQuestStartData { selectQuestId = questId, selectQuestName = "" };
        var member = start.characters[0];
        (member.Id, member.Lane) = (character, lane);
        // A deck character need not be owned: level then falls back to 1 and skin to 0, and Get is
        // not called on the character data for it.
        var owned = VesselManager.characterData.GetCharaContains(character);
        member.Level = owned ? VesselManager.characterData.Get(character).level : 1;
        member.EquipmentIds = [.. VesselManager.equipmentData.GetCharacterEquipmentIdList(character)];
        // A character without saved runes gets an empty rune record, because OwnRecord reads the
        // rune lists without a null check.
        member.Runes = VesselManager.runeCharacterData.Get(character) ?? new();
        start.skinID = owned ? VesselManager.characterData.Get(character).skin : 0;
        start.isManualTarget = ClientSaveDataManager.OptionSaveData.ManualTargetByBattle ? 1 : 0;
        return start;
    }

    /// <summary>The player's own record fights at level 1; the quest start record carries the real level.</summary>
    static PlayerMatchingInfo OwnRecord(VesselUserQuestData.UserQuestStartData start, int lane)
    {
        // Reads the member that StartRecord filled, so both records agree on character, equipment,
        // runes and skin. EquipmentIds needs at least three entries, as the first three are read
        // by index.
        var member = start.characters[0];
        return new()
        {
            viewerId = Certification.ViewerId,
            team = TeamType.TeamTypeBlue,
            championLv = 1,
            championId = member.Id,
            playerName = VesselManager.userData.name,
            equipmentId1 = member.EquipmentIds[0],
            equipmentId2 = member.EquipmentIds[1],
            equipmentId3 = member.EquipmentIds[2],
            attackRuneIds = [.. member.Runes.attack_rune_ids],
            defenseRuneIds = [.. member.Runes.defense_rune_ids],
            specialityRuneIds = [.. member.Runes.speciality_rune_ids],
            masterRuneId = member.Runes.master_rune_id,
            lane = lane,
            playerType = MultiPlayerType.MultiPlayerType_PLAYER,
            skin_id = start.skinID,
            isManualTarget = start.isManualTarget,
            idx = 0,
        };
    }

    /// <summary>A computer player of a character that nobody else in the battle has.</summary>
    public static void AddCpuRandom(TeamType team)
    {
        var state = VesselManager.vesselHomeSceneParameter;
        // Draws with the taken characters as the exclusion list; the drawn one is added at the end
        // of the method, so the next call cannot repeat it.
        var character = MasterDataAccessor.GetRandomCpuCharacter(state.diasbleCharacterList);
        var players = PreMatchingDataManager.Instance;
        // Counted before this record is registered, so the viewer id is the base plus the number
        // of players already listed: with 3 listed, base + 3.
        int n = players.playerMatchingInfoList.Count;
        var record = new PlayerMatchingInfo
        {
            viewerId = GlobalConst.FirstComputerViewerId + n,
            team = team,
            championLv = 1,
            championId = character.character_id,
            playerName = character.name,
            equipmentId1 = GlobalConst.EmptySlotEquipment[0],
            equipmentId2 = GlobalConst.EmptySlotEquipment[1],
            equipmentId3 = GlobalConst.EmptySlotEquipment[2],
            isNPC = true,
            idx = n + 1,
        };
        // Registered under seat 0 as the lobby always did; the battle seats each record by its own index.
        players.RegisterPlayerMatchingInfo(record, 0);
        state.diasbleCharacterList.Add(character.character_id);
    }

    public static void StartGame()
    {
        // Emptied here because the list belongs to the home scene's shared state and would
        // otherwise still exclude these characters in the next setup.
        VesselManager.vesselHomeSceneParameter.diasbleCharacterList.Clear();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_IN_GAME);
    }
}
