/*
 * Lays out an indicator as a record without lists. The indicators of an entry come last in it,
 * after the contents of its last motion.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>An aiming indicator.</summary>
[FixedRecord]
[CopiesTo(typeof(SIndicatorData))]
public partial struct T_SIndicatorData
{
    public IndicatorControlPointType indicatorControlPointType;
    public T_Vector3 playAngleOfIndicator;
    public T_Vector3 positionForControlPoint;
    public T_Vector3 firstScale;
    public IndicatorType indicatorType;
    public float angle;
    public T_String_64 indicatorPresetName;
    public int isMove;
}
