using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Content.Characters;

/// <summary>An effect that follows on another.</summary>
[Serializable]
public sealed class ChildEffectDataBin : ISkinData<ChildEffectDataBin>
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
    public string boneName = "";
    public EffectEndType effectEndType;
    public bool boneIsLocal;

    public void CopySkinData(ChildEffectDataBin target, bool isFull)
    {
        if (isFull)
        {
            target.effectPath = effectPath;
            target.effectRPath = effectRPath;
            target.effectEndType = effectEndType;
        }

        target.birth = birth;
        target.place = place;
        target.scale = scale;
        target.rotate = rotate;
        target.boneIdentity = boneIdentity;
        target.boneIsLocal = boneIsLocal;
        target.boneName = boneName;
        target.effectPlayId = effectPlayId;
    }

    /// <summary>This child as an effect of its own, without the play id.</summary>
    public EffectDataBin Clone() =>
        new()
        {
            effectPath = effectPath,
            effectRPath = effectRPath,
            birth = birth,
            place = place,
            scale = scale,
            rotate = rotate,
            boneIdentity = boneIdentity,
            boneIsLocal = boneIsLocal,
            boneName = boneName,
            effectEndType = effectEndType,
        };
}
