using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>A child effect.</summary>
[FixedRecord]
public partial struct T_ChildEffectDataBin
{
    public T_String_128 effectPath;
    public T_String_128 effectRPath;
    public float birth;
    public T_Vector3 place;
    public T_Vector3 scale;
    public T_Vector3 rotate;
    public int effectPlayId;
    public int boneIdentity;
    public T_String_64 boneName;
    public EffectEndType effectEndType;

    public T_ChildEffectDataBin(ChildEffectDataBin effect)
        : this()
    {
        effectPath = effect.effectPath;
        effectRPath = effect.effectRPath;
        birth = effect.birth;
        place = effect.place;
        scale = effect.scale;
        rotate = effect.rotate;
        effectPlayId = effect.effectPlayId;
        boneIdentity = effect.boneIdentity;
        boneName = effect.boneName;
        effectEndType = effect.effectEndType;
    }

    public readonly ChildEffectDataBin Convert() =>
        new()
        {
            effectPath = effectPath,
            effectRPath = effectRPath,
            birth = birth,
            place = place,
            scale = scale,
            rotate = rotate,
            effectPlayId = effectPlayId,
            boneIdentity = boneIdentity,
            boneName = boneName,
            effectEndType = effectEndType,
        };
}
