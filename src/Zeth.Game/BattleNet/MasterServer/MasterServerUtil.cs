namespace Zeth.Game.BattleNet.MasterServer;

/// <summary>The authority process's log, which reaches the program's own.</summary>
public static class MasterServerUtil
{
    public static void Log(string message) => Zeth.Engine.Hosting.Log.Info(message);

    public static void LogWarning(string message) => Zeth.Engine.Hosting.Log.Warning(message);

    public static void LogError(string message) => Zeth.Engine.Hosting.Log.Error(message);
}
