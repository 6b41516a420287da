using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Home.Lobby.Top;

/// <summary>Ties a carousel entry or an information panel to the battle mode it stands for.</summary>
public sealed class BattleRoomDate(BattleRoomDate.BATTLE_ROOM battleRoomData) : Component
{
    /// <summary>A listed battle mode: its row, whether it was closed when listed, and whether the player may enter.</summary>
    public sealed class BATTLE_ROOM(battle_masterTable battle_date, bool isLock)
    {
        public battle_masterTable battle_date { get; } = battle_date;
        public bool isLock { get; } = isLock;
        public bool isOpen { get; set; }
    }

    public BATTLE_ROOM battleRoomData { get; } = battleRoomData;
}
