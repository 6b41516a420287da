namespace Zeth.Game.Battle.Presentation;

/// <summary>The bars over a unit's head: health, shield, experience and the names of its special states.</summary>
public interface IUnitBars
{
    /// <param name="noAnimation">Jumps to the new health rather than letting the damage drain.</param>
    /// <param name="force">Redraws even when nothing seems to have changed.</param>
    void UpdateHealthBar(bool noAnimation, bool force);

    void UpdateExphBar();

    void UpdateSpecialState();

    /// <summary>The force stones that the present level took.</summary>
    int currentLevelForceStone { get; set; }
}
