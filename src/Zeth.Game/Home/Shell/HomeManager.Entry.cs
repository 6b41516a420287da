/*
 * Starts the home scene and chooses its first page. OnStart shows the bars, then offers the entry
 * to CheckBattleRestart and CheckReconnectBattlePrepare in that order; the first to return true
 * has opened a page itself, and the rest of OnStart is skipped. Otherwise OpenFirstPage chooses by
 * the scene name in SharedState, and FinishStartUp uncovers the scene and records "Home" as the
 * current name. Both checks use up their saved record in VesselManager, so that one request steers
 * one entry.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Multiplayer.RESTART_TEAM_BUILDING_OPERATION_TYPE;

namespace Zeth.Game.Home.Shell;

// The scene's start: which page opens depends on where the player comes from.
public sealed partial class HomeManager
{
    const float TapEffectDelay = 0.5f;
    const int FooterPlace = 3;

    /// <summary>The sparkle under the player's finger.</summary>
    public required SceneObject tapCreateObject { get; init; }

    /// <summary>Gathers the last battle's team again if that was asked for. True when it took over the entry.</summary>
    public bool CheckBattleRestart()
    {
        var saved = VesselManager.multiBattleUserSaveData;
        var record = saved.lastBattleTeamBuildingData;
        if (!record.restart)
            return false;

        var part = record.restartTeamBuildingOperationType;
        // Another operation type, or a user list without a template, leads to the top page
        // instead; the method still returns true, because a page has been opened.
        if (
            part is RESTART_TEAM_BUILDING_OPERATION_TYPE_CREATE or RESTART_TEAM_BUILDING_OPERATION_TYPE_JOIN
            && HasPage(ContentType.freeBattleJoinedUserListContent)
        )
        {
            VesselManager.challengeGameModeData.battleMasterId = record.battleMasterId;
            // Set before the page opens, because PushContent runs the page's Open before it
            // returns. A join leaves the flag as it is.
            if (part == RESTART_TEAM_BUILDING_OPERATION_TYPE_CREATE)
                VesselManager.vesselHomeSceneParameter.FREE_BATTLE_OPEN_USER_LIST_TYPE_CREATE = true;
            footer.FadeOut();
            OpenBattlePage(ContentType.freeBattleJoinedUserListContent);
        }
        else
            OpenTopInstead();
        saved.lastBattleTeamBuildingData = new();
        return true;
    }

    /// <summary>Returns to a pick phase that is still running. True when it took over the entry.</summary>
    public bool CheckReconnectBattlePrepare()
    {
        var pending = VesselManager.multiBattleUserSaveData.battlePrepareData;
        if (!pending.connectToBattlePrepareContent)
            return false;

        // The message is taken out before Clear and parsed after it, so a malformed one is dropped
        // instead of being tried again. The false below then lets OnStart go on with the usual
        // first page.
        var message = pending.data;
        pending.Clear();
        if (ReadPickPhase(message) is not { } sender)
            return false;
        // Only a message whose sender is this viewer is resumed. OpenTopInstead completes the
        // start-up, so returning true keeps OnStart from opening a second page.
        if (sender != Certification.ViewerId || !HasPage(ContentType.multiBattlePrepareContent))
        {
            OpenTopInstead();
            return true;
        }

        ChangeContent(ContentType.multiBattlePrepareContent);
        footer.FadeOut();
        if (currentContent is not { } page)
            return true;
        // With no page open yet, ChangeContent only assigns currentContent. Without this push the
        // page would be missing from stackContents, and GetContent could not find it.
        Put(page);
        // Before the page's first frame, so that it keeps the time the phase has already run.
        if (page is Lobby.Prepare.HomeMultiBattlePrepareContent prepare)
        {
            prepare.isTimeInit = true;
            // A create_time 12 seconds before the server's now gives a passTime of 12. Taking now
            // from the server keeps the device's clock out of the result.
            prepare.passTime = PassedSince(message["v"]["create_time"].Or(0L));
        }
        return true;
    }

    /// <summary>Seconds from a time in seconds since 1970 to the application server's now.</summary>
    static float PassedSince(long unixSeconds) =>
        (float)(TimeScaleUtil.GetApiServerUtc() - DateTime.UnixEpoch.AddSeconds(unixSeconds)).TotalSeconds;

    protected override void OnAwaked()
    {
        Character.Destroy();
        DedovevuzUtil.Destroy();
    }

    protected override void OnStart()
    {
        loadingWindow.Owner.Active = false;
        ShowBars();
        backgroundCharacter.Init();
        if (CheckBattleRestart() || CheckReconnectBattlePrepare())
            return;
        // Must run before FinishStartUp, which overwrites currentSceneName with "Home".
        OpenFirstPage(SharedState.currentSceneName);
        FinishStartUp();
    }

    /// <summary>Takes over the battle and its players, and gives the sender; none for a malformed message.</summary>
    static int? ReadPickPhase(Payload message)
    {
        try
        {
            // Both numbers are read before anything is stored, so a malformed field leaves
            // battleMasterId unchanged.
            int sender = message["c"]["s"].Int;
            int battle = message["v"]["battle_master_id"].Int;
            VesselManager.challengeGameModeData.battleMasterId = battle;
            return sender;
        }
        catch (PayloadException exception)
        {
            Log.Warning($"The pick phase cannot be resumed: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Drops a relay that is still connected after any recorded disconnection, but shows the dialog
    /// only for the unexpected type. Resetting the type at the end keeps the next entry from
    /// reporting the same loss again.
    /// </summary>
    static void ReportLostConnection()
    {
        const int ErrorCode = 0;
        var record = ClientSaveDataManager.multiBattleConnectionErrorData;
        var relay = RealtimeNetworkManager.Relay;
        if (record.disconnectedType != DISCONNETEC_TYPE.DISCONNETEC_TYPENONE && relay.IsConnected)
            relay.Disconnect();
        if (record.disconnectedType == DISCONNETEC_TYPE.DISCONNETEC_TYPEUNEXCEPTED)
            DialogManager.instance.CreateDialog(
                MasterDataAccessor.GetMessageText(TextId.BATTLE_ERR_FAILURE_CONNECTION_CODE, ErrorCode),
                buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_CLOSE)
            );
        record.SetDisconnectedType(DISCONNETEC_TYPE.DISCONNETEC_TYPENONE);
    }

    void ShowBars()
    {
        header.Owner.Active = true;
        header.SetStamina();
        header.SetGold();
        header.SetJewel();
        header.SetUserName();
        header.SetUserLevel();
        header.SetUserExp();
        footer.Owner.SiblingIndex = FooterPlace;
        footer.Owner.Active = true;
    }

    void OpenFirstPage(string? cameFrom)
    {
        switch (cameFrom)
        {
            // Before the tutorial has ended this guard fails and the switch falls to the default,
            // the top page. A null or unknown scene name ends there too.
            case "InGame" when VesselManager.userData.IsTutorialEnd:
                ReturnFromQuest();
                break;
            case "Gatya" when VesselManager.gachaDrawData.isGatyaEnd && HasPage(ContentType.gatyaGet):
                // Cleared so that the same draw does not open its result page on a later entry.
                VesselManager.gachaDrawData.isGatyaEnd = false;
                PushContent(ContentType.gatyaGet);
                break;
            case "FreeBattle":
                OpenBattlePage(ContentType.battletop);
                break;
            case "NormalBattle" or "ThreeBattle":
                // "ThreeBattle" sets the flag, while "NormalBattle" keeps whatever value it had.
                VesselManager.challengeGameModeData.isNomalBattle |= cameFrom == "ThreeBattle";
                // The footer goes only if the battle page can open; otherwise OpenBattlePage falls
                // back to the top page, which keeps it.
                if (HasPage(ContentType.battleNormalTopContent))
                    footer.FadeOut();
                OpenBattlePage(ContentType.battleNormalTopContent);
                break;
            case "replay":
                OpenBattlePage(ContentType.HomeBattleResultReplayContent);
                break;
            case "replayEnd":
                OpenBattlePage(ContentType.battleHistoryContent);
                break;
            case "OneOnOneBattle":
                OpenBattlePage(
                    HasPage(ContentType.oneOnOneMatchingContent)
                        ? ContentType.oneOnOneMatchingContent
                        : ContentType.oneOnOneTopContent
                );
                break;
            default:
                PushContent(ContentType.top);
                break;
        }
    }

    /// <summary>
    /// Opens the result page if a result is waiting. Otherwise it resets the quest mode and hands
    /// over to the world map, without pushing a page here.
    /// </summary>
    void ReturnFromQuest()
    {
        var state = VesselManager.vesselHomeSceneParameter;
        if (state.resultData.data.Exists && HasPage(ContentType.Result))
        {
            PushContent(ContentType.Result);
            return;
        }
        state.questModeId = 0;
        VesselManager.isBackInGame = true;
        WorldMapManager.Create();
    }

    /// <summary>A lobby page that cannot open gives way to the top page, so that the player is never left without one.</summary>
    void OpenBattlePage(ContentType contentType)
    {
        if (!HasPage(contentType))
        {
            PushContent(ContentType.top);
            return;
        }
        PushContent(contentType);
        // Reached only for a battle page: it switches the backdrop and its camera off, which the
        // top page above must keep.
        ModeBattle();
    }

    /// <summary>
    /// For the two entry checks, whose true result makes OnStart skip its own FinishStartUp.
    /// </summary>
    void OpenTopInstead()
    {
        PushContent(ContentType.top);
        FinishStartUp();
    }

    void FinishStartUp()
    {
        FadeOut();
        SharedState.currentSceneName = "Home";
        ReportLostConnection();
        CallAfter(TapEffectDelay, () => tapCreateObject.Active = true);
    }
}
