using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>Takes a room's member from one of their equipment slots to the equipment pages, which then change it.</summary>
public static class EquipSlotSelection
{
    /// <summary>Opens the equipment page for this slot, on behalf of a member of the room.</summary>
    public static void OpenEquipSelect(this HomeCommonEquipUnit unit, int memberIndex)
    {
        Select(memberIndex, unit.equipCharacterId, unit.equipItemIndex);
        HomeManager.instance.PushContent(
            HomeManager.ContentType.Equip,
            new PageParameters { ["characterId"] = unit.equipCharacterId }
        );
    }

    /// <summary>Tells the equipment pages whose slot they are about to change.</summary>
    internal static void Select(int memberIndex, int characterId, int slotIndex)
    {
        var state = VesselManager.vesselHomeSceneParameter;
        state.SELECT_CHARACTER_IDX = memberIndex;
        state.selectCharacterId = characterId;
        state.selectEquipIndex = slotIndex;
        state.equipListContentMode = "Battle";
    }
}
