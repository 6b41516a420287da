using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Content.Characters;

/// <summary>What an effect plays and where: the part that an effect and the child effects that follow on it share.</summary>
[Serializable]
public abstract class PlacedEffectBin
{
    public string effectPath = "";
    public string effectRPath = "";
    public float birth;
    public Vector3 place;
    public Vector3 scale;
    public Vector3 rotate;
    public int effectPlayId;

    /// <summary>Above 0, the effect is attached to the bone of that name.</summary>
    public int boneIdentity;
    public bool boneIsLocal;
    public string boneName = "";
    public EffectEndType effectEndType;

    /// <summary>The effect's files and how it ends: what a skin replaces only in a full copy.</summary>
    protected void CopyLook(PlacedEffectBin target)
    {
        target.effectPath = effectPath;
        target.effectRPath = effectRPath;
        target.effectEndType = effectEndType;
    }

    /// <summary>When the effect starts and where it stands.</summary>
    protected void CopyPlacement(PlacedEffectBin target)
    {
        target.birth = birth;
        target.place = place;
        target.scale = scale;
        target.rotate = rotate;
        target.boneIdentity = boneIdentity;
        target.boneIsLocal = boneIsLocal;
        target.boneName = boneName;
    }

    /// <summary>An effect of its own with this look and placement, without the play id.</summary>
    protected EffectDataBin NewEffect()
    {
        var effect = new EffectDataBin();
        CopyLook(effect);
        CopyPlacement(effect);
        return effect;
    }
}
