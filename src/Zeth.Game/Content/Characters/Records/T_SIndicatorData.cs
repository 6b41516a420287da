using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>An aiming indicator.</summary>
[FixedRecord]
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

    public T_SIndicatorData(SIndicatorData indicator)
        : this()
    {
        indicatorControlPointType = indicator.indicatorControlPointType;
        playAngleOfIndicator = indicator.playAngleOfIndicator;
        positionForControlPoint = indicator.positionForControlPoint;
        firstScale = indicator.firstScale;
        indicatorType = indicator.indicatorType;
        angle = indicator.angle;
        indicatorPresetName = indicator.indicatorPresetName;
        isMove = indicator.isMove;
    }

    public readonly SIndicatorData Convert() =>
        new()
        {
            indicatorControlPointType = indicatorControlPointType,
            playAngleOfIndicator = playAngleOfIndicator,
            positionForControlPoint = positionForControlPoint,
            firstScale = firstScale,
            indicatorType = indicatorType,
            angle = angle,
            indicatorPresetName = indicatorPresetName,
            isMove = isMove,
        };
}
