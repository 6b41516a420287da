namespace Zeth.Game.AppServer.Store.Multiplayer;

/// <summary>The two ways to play.</summary>
public enum GameMode : byte
{
    GameModeSingleQuest = 0,
    GameModeMultiBattle = 1,
}
