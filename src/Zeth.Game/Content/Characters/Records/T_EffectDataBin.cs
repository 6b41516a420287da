using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>An effect; its child effects follow.</summary>
[FixedRecord]
public partial struct T_EffectDataBin
{
    public int _len_relationEffectList2;
    public T_String_128 effectPath;
    public T_String_128 effectRPath;
    public float birth;
    public T_Vector3 place;
    public T_Vector3 scale;
    public T_Vector3 rotate;
    public int effectPlayId;
    public int boneIdentity;

    [Bool32]
    public bool boneIsLocal;
    public T_String_64 boneName;
    public EffectEndType effectEndType;

    public T_EffectDataBin(EffectDataBin effect)
        : this()
    {
        _len_relationEffectList2 = effect.relationEffectList2.Count;
        effectPath = effect.effectPath;
        effectRPath = effect.effectRPath;
        birth = effect.birth;
        place = effect.place;
        scale = effect.scale;
        rotate = effect.rotate;
        effectPlayId = effect.effectPlayId;
        boneIdentity = effect.boneIdentity;
        boneIsLocal = effect.boneIsLocal;
        boneName = effect.boneName;
        effectEndType = effect.effectEndType;
    }

    public readonly EffectDataBin Convert() =>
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
            boneIsLocal = boneIsLocal,
            boneName = boneName,
            effectEndType = effectEndType,
        };
}
