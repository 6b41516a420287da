namespace Zeth.Game.Core.Clocks;

public static partial class TimeScaleUtil
{
    static bool useTimeServer;
    static bool isServer;

    /// <summary>The shared timestamp at which the battle clock read 0; itself 0 until it has been taken.</summary>
    static int serverTickCountOnStartup;

    /// <summary>Set by the relay client while it is connected.</summary>
    public static IServerTimestamp? ServerTimestamp { get; set; }

    /// <summary>The battle clock, in seconds. It may jump, even back, when it follows the shared timestamp.</summary>
    public static float ingameTime { get; set; }

    /// <summary>Frames of the running battle.</summary>
    public static int frameCount { get; set; }

    public static float GetIngameTime() => ingameTime;

    public static int GetServerTickCount() => ServerTimestamp?.Milliseconds ?? 0;

    public static int GetServerTickCountOnStartup() => serverTickCountOnStartup;

    public static void SyncTimeServer() => ServerTimestamp?.Refresh();

    public static bool IsAlreadySetupIngameTime() => !useTimeServer || serverTickCountOnStartup != 0;

    /// <summary>Whether this participant owns the zero point and has to broadcast it.</summary>
    public static bool IsSyncIngameTime() => useTimeServer && isServer;

    /// <summary>Starts a battle's clock; false when it needs the shared timestamp and that is not known yet.</summary>
    public static bool SetupIngameTime(bool useTimeServer, bool isServer)
    {
        TimeScaleUtil.useTimeServer = useTimeServer;
        TimeScaleUtil.isServer = isServer;
        if (useTimeServer)
            serverTickCountOnStartup = GetServerTickCount();
        frameCount = 0;
        ingameTime = 0;
        return IsAlreadySetupIngameTime();
    }

    /// <summary>
    /// Runs the battle clock on this process's own frames from <paramref name="time"/>, forgetting the zero point that an
    /// earlier online battle took: a replay has no shared timestamp to follow.
    /// </summary>
    public static void RunOnOwnClock(float time)
    {
        useTimeServer = isServer = false;
        serverTickCountOnStartup = 0;
        ingameTime = time;
    }

    /// <summary>Takes the zero point if it is still missing.</summary>
    public static bool CheckIngameTimeSetup()
    {
        if (!IsAlreadySetupIngameTime())
            serverTickCountOnStartup = GetServerTickCount();
        return IsAlreadySetupIngameTime();
    }

    public static float UpdateIngameTime(float delta)
    {
        if (!useTimeServer)
            return ingameTime += delta;
        if (serverTickCountOnStartup == 0)
            return 0;
        return ingameTime = unchecked(GetServerTickCount() - serverTickCountOnStartup) / 1000f;
    }

    /// <summary>Adopts the authority's zero point, and with it the shared timestamp.</summary>
    public static bool UpdateServerTickCountOnStartup(int zeroPoint)
    {
        if (zeroPoint == 0)
            return false;
        if (zeroPoint != serverTickCountOnStartup)
        {
            useTimeServer = true;
            serverTickCountOnStartup = zeroPoint;
            UpdateIngameTime(0);
        }
        return true;
    }

    static void ResetBattleClock()
    {
        useTimeServer = isServer = false;
        ingameTime = frameCount = serverTickCountOnStartup = 0;
        ServerTimestamp = null;
    }
}
