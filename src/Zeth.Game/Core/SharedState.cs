using Zeth.Game.Core.Waiting;

namespace Zeth.Game.Core;

/// <summary>The state that battle, presentation and network code share across scenes; none of it needs a root object.</summary>
public static class SharedState
{
    public enum BATTLE_STEP_STATUS
    {
        BATTLE_STEP_STATUSNONE,
        BATTLE_STEP_STATUSSTAGE_INIT,
        BATTLE_STEP_STATUSSTART,
        BATTLE_STEP_STATUSPROCESS_END,

        /// <summary>The battle has ended and no bullet is left.</summary>
        BATTLE_STEP_STATUSPROCESS_END_DONE,
        BATTLE_STEP_STATUSEND,
    }

    static SharedState() => Statics.ResetWith(Reset);

    /// <summary>This process presents the battle.</summary>
    public static bool isClient => true;

    /// <summary>This process runs the authoritative side of the battle.</summary>
    public static bool isMaster { get; set; } = true;

    /// <summary>A master server waits for this before it loads the battle scene.</summary>
    public static bool isAbleToMoveInGameScene { get; set; }

    public static MasterTableType masterTableType { get; set; } = MasterTableType.MasterTableTypeCsv;

    /// <summary>Nothing is presented, as on a master server.</summary>
    public static bool disableMasterServerUI { get; set; }

    public static bool disableFogVisible { get; set; }

    public static BATTLE_STEP_STATUS battleStepStatus { get; set; }

    /// <summary>A tag for the scene that was last left, by which the home scene chooses its first page.</summary>
    public static string? currentSceneName { get; set; }

    /// <summary>Runs routines that outlive scene changes.</summary>
    public static CustomCoroutine cor => CustomCoroutine.Resident;

    public static void setProcessEnd() => battleStepStatus = BATTLE_STEP_STATUS.BATTLE_STEP_STATUSEND;

    static void Reset()
    {
        isMaster = true;
        isAbleToMoveInGameScene = disableMasterServerUI = disableFogVisible = false;
        masterTableType = MasterTableType.MasterTableTypeCsv;
        battleStepStatus = BATTLE_STEP_STATUS.BATTLE_STEP_STATUSNONE;
        currentSceneName = null;
    }
}
