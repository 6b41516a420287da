namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>A pick-up that lies on the stage.</summary>
public sealed class StageItem : Component
{
    public enum ItemType
    {
        ItemTypeNone,
        ItemTypeMoveSpeed,
        ItemTypeHeal,
        ItemTypeCoolTime,
    }

    /// <summary>Its number within the stage, by which battle events name it.</summary>
    public int uniqId;
    public int eventObjectID;
    public int mapObjectId;
    public bool createAtStart = true;
    public ItemType itemType;

    /// <summary>Seconds of speed, or hit points healed.</summary>
    public float itemEffectValue;
}
