/*
 * Lays out a child effect as a record without lists, written right after its parent effect.
 * boneIsLocal is not stored, unlike in T_EffectDataBin, so loading does not restore it.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>A child effect.</summary>
[FixedRecord]
[CopiesTo(typeof(ChildEffectDataBin), nameof(ChildEffectDataBin.boneIsLocal))]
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
}
