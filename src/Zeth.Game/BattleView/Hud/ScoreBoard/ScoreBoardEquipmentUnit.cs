using Zeth.Game.Battle.Units;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.BattleView.Hud.ScoreBoard;

/// <summary>One player's equipment on the score board, with a pip for each step.</summary>
public sealed class ScoreBoardEquipmentUnit(Label playerName, HomeCommonEquipUnit[] icons, Image[][] StepIcons)
    : Component
{
    public Unit player { get; private set; } = null!;

    /// <summary>The equipment that each slot holds.</summary>
    public IEnumerable<int> shownEquipment => icons.Select(icon => icon.equipmentId);

    /// <summary>The piece whose picture each slot's icon shows, 0 where it shows none.</summary>
    public IEnumerable<int> shownPieces => icons.Select(icon => icon.shownPiece);

    public void SetProperty(Unit player, bool isPlayer)
    {
        this.player = player;
        playerName.Colored(isPlayer ? Theme.Gold : Theme.Parchment).Text = player.param.unitName;
        for (int slot = 0; slot < icons.Length; slot++)
            icons[slot].SetUnitCharacterID(player.param.equipments[slot], slot, 0, isComputers: player.param.IsNPC);
    }

    public void UpdateProperty()
    {
        var record = player.param;
        int[] steps = record.team == HudKit.MyTeam ? record.equipmentStep : record.referenceEquipmentStep;
        for (int slot = 0; slot < StepIcons.Length; slot++)
        {
            foreach (var pip in StepIcons[slot].AsSpan(0, Math.Min(steps[slot], StepIcons[slot].Length)))
                pip.Color = Theme.Gold;
        }
    }
}
