/*
 * Decides which method handles an incoming event. Two tables map codes to handlers, one for live
 * events and one for the snapshot that a reconnecting participant receives, and HandlerOf picks
 * the table by the send code. RegistOnMethods has to run first, because until then both tables are
 * null and each lookup comes back empty. The handlers themselves are spread over the other parts
 * of the class. A new event needs an entry here, or its lookup yields null.
 */
using Zeth.Game.BattleNet.Events.Transport;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.EMIT_RECONNECT_EVENT_CODE;

namespace Zeth.Game.BattleNet.Events;

public abstract partial class MultiEventEmitter
{
    /// <summary>
    /// The payload is a span, which can't be kept in an ordinary field or used after the handler
    /// returns. A handler therefore reads its record out of it at once and keeps that if it needs
    /// the data later.
    /// </summary>
    delegate void OnMethodFuncDelegate(ReadOnlySpan<byte> payload);

    /// <summary>
    /// Belongs to the instance, not the class, because some handlers are instance methods: their
    /// delegates are bound to this emitter, and through it they reach the overrides of its
    /// subclass.
    /// </summary>
    Dictionary<EMIT_EVENT_CODE, OnMethodFuncDelegate>? onMethodList;
    /// <summary>
    /// Kept apart from the live table because its keys are of another enum, whose numbers may
    /// overlap with those of the live events.
    /// </summary>
    Dictionary<EMIT_RECONNECT_EVENT_CODE, OnMethodFuncDelegate>? onReconnectMethodList;

    /// <summary>Until this is called, no event is handled.</summary>
    public void RegistOnMethods()
    {
        // Builds each table only once, so calling this again changes nothing and keeps the
        // delegates already made.
        onMethodList ??= EventHandlers();
        onReconnectMethodList ??= SnapshotHandlers();
    }

    /// <summary>
    /// The code byte alone doesn't identify an event, as it is cast to one enum or the other
    /// depending on sendCode. Only ChunkReconnectSendCode selects the snapshot table; every other
    /// send code means a live event. The result is null for a code without an entry and also before
    /// registration, so the caller must be ready for null.
    /// </summary>
    OnMethodFuncDelegate? HandlerOf(byte eventCode, int sendCode) =>
        sendCode == EventCallManager.ChunkReconnectSendCode
            ? onReconnectMethodList?.GetValueOrDefault((EMIT_RECONNECT_EVENT_CODE)eventCode)
            : onMethodList?.GetValueOrDefault((EMIT_EVENT_CODE)eventCode);

    // Codes 35 and 36 are reserved, and the start of a drag (63) asks nothing of the authority.
    Dictionary<EMIT_EVENT_CODE, OnMethodFuncDelegate> EventHandlers() =>
        new()
        {
            [EMIT_EVENT_CODESET_POSITION] = OnSetPosition,
            [EMIT_EVENT_CODESTOP_CHARACTER] = OnStopCharater,
            [EMIT_EVENT_CODESHAKE_CAMERA] = OnShakeCamera,
            [EMIT_EVENT_CODEPROCESS_DAMAGE] = OnProcessDamage,
            [EMIT_EVENT_CODEPROCESS_KILL_ANNOUNCE] = OnProcessKillAnounce,
            [EMIT_EVENT_CODEPROCESS_GET_STONE] = OnProcessGetStone,
            [EMIT_EVENT_CODECHANGE_FILEXIBLE_TARGET] = OnChangeFlexibleTarget,
            [EMIT_EVENT_CODESPECIAL_STATE] = OnSpecialState,
            [EMIT_EVENT_CODESPECIAL_STATE_REMOVE] = OnRemoveSpecialState,
            [EMIT_EVENT_CODESPECIAL_STATE_STACK] = OnChangeSpecialStateStack,
            [EMIT_EVENT_CODEPROCESS_SKILL] = OnProcessSkill,
            [EMIT_EVENT_CODECHANGE_TO_AUTO_MODE] = OnChangeAutoMode,
            [EMIT_EVENT_CODEPROCESS_RESPAWN] = OnProcessRespawn,
            [EMIT_EVENT_CODEREINFORCEMENT] = OnReinforcement,
            [EMIT_EVENT_CODEEQUIPMENT_LIBERATION] = OnEquipmentLiberation,
            [EMIT_EVENT_CODECREATE_EMOTION_ICON] = OnCreateEmotionIcon,
            [EMIT_EVENT_CODECREATE_FEELING_ICON] = OnCreateFeelingIcon,
            [EMIT_EVENT_CODEDESTROY_STAGE_OBJECT] = OnDestroyStageObject,
            [EMIT_EVENT_CODEMINION_AUTO_ATTACK] = OnMinionAutoAttack,
            [EMIT_EVENT_CODESET_PLAYER_INFO] = OnUpdatePlayerInfo,
            [EMIT_EVENT_CODESYNC_GLOBAL_TIME] = OnSyncGlobalTime,
            [EMIT_EVENT_CODEINSTANTIATION_FIGURINES] = OnFigurinesInstantiation,
            [EMIT_EVENT_CODEINSTANTIATION_STAGE_ITEM] = OnInstantiationStageItem,
            [EMIT_EVENT_CODEINSTANTIATION_COMMAND_FINISH] = OnInstantiationCommandFinish,
            [EMIT_EVENT_CODESTAGE_EVENT_0010] = OnStageEvent0010,
            [EMIT_EVENT_CODESTAGE_EVENT_0011] = OnStageEvent0011,
            [EMIT_EVENT_CODESTAGE_EVENT_CAMERA_MOVE] = OnStageEventCameraMove,
            [EMIT_EVENT_CODESTAGE_EVENT_WARNING] = OnStageEventWarning,
            [EMIT_EVENT_CODESTAGE_EVENT_ENEMY_APPEARED] = OnStageEventEnemyAppeared,
            [EMIT_EVENT_CODESTAGE_EVENT_EVENT] = OnStageEventEvent,
            [EMIT_EVENT_CODEPLAY_EFFECT] = OnPlayEffect,
            [EMIT_EVENT_CODEPROCESS_HEAL] = OnProcessHeal,
            [EMIT_EVENT_CODECHANGE_CLIENT_LOOK_AT] = OnChangeClientLookAt,
            [EMIT_EVENT_CODECLIENT_INPUT_MOVE_CHARACTER] = OnClientMoveCharacter,
            [EMIT_EVENT_CODECLIENT_INPUT_SET_TARGET] = OnClientChangeTarget,
            [EMIT_EVENT_CODECLIENT_INPUT_ATTACK] = OnClientInputAttack,
            [EMIT_EVENT_CODECLIENT_INPUT_TYPESOLM_POWER] = OnClientInputSolmPower,
            [EMIT_EVENT_CODERECONNECT_INSTANTIATION_REQUEST] = OnReconnectInstantiationRequest,
            [EMIT_EVENT_CODEINSTANTIATION_CHARACTERID] = OnInstantiationCharacterId,
            [EMIT_EVENT_CODEINSTANTIATION_CHARACTERDATA] = OnInstantiationCharacterData,
            [EMIT_EVENT_CODEINSTANTIATION_FACTORYDATA] = OnInstantiationFactoryData,
            [EMIT_EVENT_CODEPROCESS_ADDBYTES] = OnProcessAddBytes,
            [EMIT_EVENT_CODEFOG_VISIBLE] = OnFogVisible,
            [EMIT_EVENT_CODEBUSH_VISIBLE] = OnBushVisible,
            [EMIT_EVENT_CODEINSTANTIATION_BUSH] = OnInstantiationBush,
            [EMIT_EVENT_CODEPROCESS_MOVE] = OnProcessMove,
            [EMIT_EVENT_CODESYNC_ON_BUSH] = OnSyncOnBush,
            [EMIT_EVENT_CODESYNC_BATTLE_TEAM_DATA] = OnSyncBattleTeamData,
            [EMIT_EVENT_CODESYNC_REBIRTH_INGAME_TIME] = OnSyncRebirthIngameTime,
            [EMIT_EVENT_CODEFORCE_STEPPING] = OnForceStepping,
            [EMIT_EVENT_CODESYNC_CONNECT] = OnUserConnect,
            [EMIT_EVENT_CODEDEBUG_CMD] = OnDebugCmd,
            [EMIT_EVENT_CODEForceCancelSkill] = OnForceCancelSkill,
            [EMIT_EVENT_CODEREBIRTH] = OnRebirth,
            [EMIT_EVENT_CODESYNCUNIT] = OnSyncUnit,
            [EMIT_EVENT_CODECLIENT_INPUT_RESPAWN] = OnClientInputRespawn,
            [EMIT_EVENT_CODECLIENT_INPUT_EQUIPMENT_LIBERATION] = OnClientInputEquipmentLiberation,
            [EMIT_EVENT_CODECANCEL_RESPAWN] = OnCancelRespawn,
            [EMIT_EVENT_CODEStageLoadDone] = OnStageLoadDone,
            [EMIT_EVENT_CODESTAGE_EVENT_BATTLE_RESULT] = OnStageEventBattleResult,
        };

    /// <summary>
    /// Several handlers also stand in the live table, such as OnInstantiationCharacterId,
    /// OnSpecialState and OnSyncBattleTeamData. Their snapshot events must therefore carry the same
    /// record layout as the live ones, and a change to such a handler or its record affects both
    /// ways in. The entries use the indexer, so a code listed twice would raise no error: the later
    /// line would silently win.
    /// </summary>
    Dictionary<EMIT_RECONNECT_EVENT_CODE, OnMethodFuncDelegate> SnapshotHandlers() =>
        new()
        {
            [EMIT_EVENT_CODERECONNECT_INSTANTIATION_CHARACTERID] = OnInstantiationCharacterId,
            [EMIT_EVENT_CODERECONNECT_INSTANTIATION_FIGURINES] = OnFigurinesInstantiation,
            [EMIT_EVENT_CODERECONNECT_DESTROY_STAGE_OBJECT] = OnDestroyStageObject,
            [EMIT_EVENT_CODERECONNECT_INSTANTIATION_BUSH] = OnInstantiationBush,
            [EMIT_EVENT_CODERECONNECT_SYNC_CHAMPION_UNIT] = OnReconnectSyncChampionUnit,
            [EMIT_EVENT_CODERECONNECT_SYNC_OTHERS_UNIT] = OnReconnectSyncOthersUnit,
            [EMIT_EVENT_CODERECONNECT_SPECIAL_STATE] = OnSpecialState,
            [EMIT_EVENT_CODERECONNECT_SYNC_BUSH] = OnReconnectSyncBush,
            [EMIT_EVENT_CODERECONNECT_SYNC_BATTLE_TEAM_DATA] = OnSyncBattleTeamData,
            [EMIT_EVENT_CODERECONNECT_SYNC_REBIRTH_INGAME_TIME] = OnSyncRebirthIngameTime,
            [EMIT_EVENT_CODERECONNECT_INSTANTIATION_FINISH] = OnReconnectInstanticationFinish,
            [EMIT_EVENT_CODERECONNECT_FINISH] = OnReconnectProcessingFinish,
            [EMIT_EVENT_CODERECONNECT_SYNC_QUE_SEQUENCE_ID] = OnReconnectSyncSequenceId,
        };
}
