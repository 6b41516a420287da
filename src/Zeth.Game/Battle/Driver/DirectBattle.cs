/*
 * Prepares the state that the in-game scene reads when a battle is started straight from a quest
 * id, then switches to that scene. Start looks the quest up and branches on whether a battle
 * master row names it: such a quest gets two teams through SetUpTeams, any other gets the deck as
 * its quest party. Both branches go through Connect, which sets the offline play mode and the
 * challenge data before players are registered. The stage and boot type are stored in static
 * properties last, just before the scene change.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.World.StageFiles;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Driver;

/// <summary>Sets up an offline battle without passing through a lobby or the world map.</summary>
public static class DirectBattle
{
    public enum BootSceneType
    {
        /// <summary>
        /// As the zero value, this is what the reset in the static constructor restores through
        /// default.
        /// </summary>
        TitleScene,
        InGameScene,
    }

    /// <summary>
    /// State added to this class has to join this reset, or it would carry over from one run to the
    /// next.
    /// </summary>
    static DirectBattle() =>
        Statics.ResetWith(() => (bootSceneTypeStatic, stagedata, directInParameter) = (default, null, new()));

    /// <summary>Whether the scene being entered is a direct battle rather than one that a lobby or a quest led to.</summary>
    public static BootSceneType bootSceneTypeStatic { get; set; }

    /// <summary>The stage of a direct battle start.</summary>
    public static SceneObject? stagedata { get; set; }

    public static InGameSceneManagerFactory.Parameter directInParameter { get; set; } = new();

    public static bool IsDirectIngame => bootSceneTypeStatic == BootSceneType.InGameScene;

    /// <summary>Opens a quest's stage for the player, who leads with the main deck's first champion.</summary>
    public static void Start(int questId)
    {
        var quest = new questsTable();
        if (!MasterDataAccessor.GetQuestsMasterTable().GetQuest(questId, ref quest))
        {
            // Leaves before any battle state is touched, so an unknown quest changes only the
            // scene.
            Log.Warning($"There is no quest {questId}.");
            ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
            return;
        }

        // Ids of 0 or less are dropped before the limit is applied, so they use up no place: 12,
        // 0, 7 with a limit of 2 gives 12 and 7. A limit of 0 still takes one champion.
        int[] deck =
        [
            .. VesselManager
                .deckData.GetCharacterList(VesselManager.userData.deck_slot)
                .Where(id => id > 0)
                .Take(Math.Max(1, (int)quest.member_limit)),
        ];
        if (BattleMasterIdOf(questId) == 0)
            SetUpQuest(questId, deck);
        else
        {
            List<int> champions = [deck[0]];
            // Fills both teams behind the player's champion: a limit of 3 gives six champions,
            // five of them picked here, each pick being passed the list so far.
            while (champions.Count < 2 * quest.member_limit)
                champions.Add(MasterDataAccessor.GetRandomCpuCharacter(champions).character_id);
            SetUpTeams(questId, champions, playerLeads: true);
        }

        // Loaded inactive and kept across scene loads, because the scene change below comes before
        // the battle can use it.
        var stage = T_StageDataObjectConverter.Load(T_StageDataObjectConverter.Folder, $"{questId}").Inactive();
        stage.SurvivesSceneLoads = true;
        (stagedata, bootSceneTypeStatic) = (stage, BootSceneType.InGameScene);
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_IN_GAME);
    }

    /// <summary>Seats the first half of the champions as blue and the rest as red, on a battle mode's stage.</summary>
    /// <param name="playerLeads">The first champion of the player's team is the local player's; all others are the
    /// computer's.</param>
    public static void SetUpTeams(
        int questId,
        IReadOnlyList<int> champions,
        bool playerLeads,
        TeamType playerTeam = TeamType.TeamTypeBlue
    )
    {
        Connect(GameMode.GameModeMultiBattle, questId);
        // Expects an even count, since the places within a team repeat after teamSize seats.
        int teamSize = champions.Count / 2;
        foreach (var (seat, championId) in champions.Index())
        {
            // Of six champions, seats 0 to 2 are blue and 3 to 5 red; seat 4 gets place 1 within
            // the red team's block of indices.
            var team = seat < teamSize ? TeamType.TeamTypeBlue : TeamType.TeamTypeRed;
            var player = ComputerPlayer(
                championId,
                team,
                (int)team * GlobalConstPVP.MaxTeamMemberSize + seat % teamSize
            );
            // The leader sits at seat 0 for blue, or at the first red seat, which is 3 of six.
            // Everyone is built as a computer player first, and only this seat is overwritten,
            // keeping its index and champion.
            if (playerLeads && seat == (playerTeam == TeamType.TeamTypeBlue ? 0 : teamSize))
            {
                (player.viewerId, player.playerName, player.isNPC) = (
                    Certification.ViewerId,
                    VesselManager.userData.name,
                    false
                );
                player.playerType = MultiPlayerType.MultiPlayerType_PLAYER;
                player.isManualTarget = ClientSaveDataManager.OptionSaveData.ManualTargetByBattle ? 1 : 0;
                PreMatchingDataManager.Instance.myMatchingInfo = player;
            }
            PreMatchingDataManager.Instance.RegisterPlayerMatchingInfo(player, player.idx);
        }
    }

    static void SetUpQuest(int questId, int[] deck)
    {
        Connect(GameMode.GameModeSingleQuest, questId);
        var start = new VesselUserQuestData.UserQuestStartData { selectQuestId = questId };
        foreach (var (place, championId) in deck.Index())
            (start.characters[place].Id, start.characters[place].Level) = (championId, 1);
        VesselManager.vesselUserQuestData.SetUserQuestStartData(start);
    }

    /// <summary>
    /// Uses the single-player connection for both modes; only a team battle is marked as played
    /// against the computer.
    /// </summary>
    static void Connect(GameMode gameMode, int questId)
    {
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODESINGLE).Connect();
        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.isCpuBattle) = (gameMode, gameMode == GameMode.GameModeMultiBattle);
        (mode.questid, mode.battleMasterId) = (questId, BattleMasterIdOf(questId));
    }

    /// <summary>
    /// Gives 0 when no row names the quest, which Start takes to mean an ordinary quest.
    /// </summary>
    static int BattleMasterIdOf(int questId) =>
        (int)MasterDataAccessor.GetBattleMasterTable().All.FirstOrDefault(row => row.quest_id == questId).id;

    /// <summary>
    /// Viewer ids count up from a fixed base by index, so they are distinct as long as the indices
    /// are.
    /// </summary>
    static PlayerMatchingInfo ComputerPlayer(int championId, TeamType team, int index)
    {
        var gear = MasterDataAccessor
            .GetCustomBattleCharacterTable()
            .All.FirstOrDefault(row => row.character_id == championId);
        MasterDataAccessor.GetCharacters().Get(championId, out var character);
        return new()
        {
            viewerId = GlobalConst.FirstComputerViewerId + index,
            idx = index,
            team = team,
            championId = championId,
            championLv = 1,
            playerName = character.name,
            isNPC = true,
            equipmentId1 = gear.equipment_01,
            equipmentId2 = gear.equipment_02,
            equipmentId3 = gear.equipment_03,
        };
    }
}
