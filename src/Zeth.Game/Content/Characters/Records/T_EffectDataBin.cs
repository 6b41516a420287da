/*
 * Lays out the fixed part of an effect, for the effects of a motion as well as the bullet effects
 * of an attack. The curve and the angle and position corrections named in the attribute have no
 * field here, so a save and a load do not carry them over.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>An effect; its child effects follow.</summary>
[FixedRecord]
[CopiesTo(
    typeof(EffectDataBin),
    nameof(EffectDataBin.relationEffectList2),
    nameof(EffectDataBin.curvedTrajectoryDataList),
    nameof(EffectDataBin.isCorrectAngle),
    nameof(EffectDataBin.isCorrectAngleY),
    nameof(EffectDataBin.isCorrectYPosition),
    nameof(EffectDataBin.isCorrectOrbitAngle),
    nameof(EffectDataBin.isCurvedTrajectory)
)]
public partial struct T_EffectDataBin
{
    /// <summary>
    /// Tells the reader how many T_ChildEffectDataBin records come directly after this one.
    /// </summary>
    [NotCopied]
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

    partial void CopyByHandFrom(EffectDataBin source)
    {
        _len_relationEffectList2 = source.relationEffectList2.Count;
    }
}
