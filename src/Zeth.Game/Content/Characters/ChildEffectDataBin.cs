namespace Zeth.Game.Content.Characters;

/// <summary>An effect that follows on another.</summary>
[Serializable]
public sealed class ChildEffectDataBin : PlacedEffectBin, ISkinData<ChildEffectDataBin>
{
    public void CopySkinData(ChildEffectDataBin target, bool isFull)
    {
        if (isFull)
            CopyLook(target);
        CopyPlacement(target);
        target.effectPlayId = effectPlayId;
    }

    /// <summary>This child as an effect of its own, without the play id.</summary>
    public EffectDataBin Clone() => NewEffect();
}
