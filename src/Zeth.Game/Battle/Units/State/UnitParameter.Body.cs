using Zeth.Game.MasterData.Characters;

namespace Zeth.Game.Battle.Units.State;

// Where the unit is seen, hit and labelled: skills aim at its hit height, and its bars sit at its gauge height.
public sealed partial class UnitParameter
{
    public float hitHeight;
    public float gaugeHeight;

    /// <summary>How much the heights have grown with the model; 0 until a view has scaled it.</summary>
    public float heightRatio;

    /// <summary>The latest word of either the fog or the camera on whether the unit can be seen here.</summary>
    public bool isVisible
    {
        get;
        set
        {
            clientRender?.OnSightChanged(value);
            field = value;
        }
    }

    /// <summary>Room over a head, by the kind of unit.</summary>
    public float HeadRoom =>
        characterType switch
        {
            CharacterType.CharacterTypeTower or CharacterType.CharacterTypeCore => 5,
            CharacterType.CharacterTypeChampion => 1.5f,
            _ => 0.5f,
        };

    public float GetHitHeight() => hitHeight * (1 + heightRatio);

    public float GetGaugeHeight() => gaugeHeight * (1 + heightRatio);
}
