namespace Zeth.Game.Battle.Presentation;

/// <summary>The parts of the battle's display that the battle itself asks for by name.</summary>
public interface IBattleScreen
{
    /// <summary>None until the HUD that holds it is built.</summary>
    IBattleDirector? Director { get; }

    /// <summary>Draws the battle under a scene's root at full resolution, whatever the options say.</summary>
    void UseHighQuality(SceneObject root);

    /// <summary>Shows a player's feeling icon on the palette, if the palette is there.</summary>
    void ShowFeeling(int iconNo, int playerId);
}
