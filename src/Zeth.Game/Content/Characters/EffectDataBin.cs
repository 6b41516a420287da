using System.Text.Json.Serialization;

namespace Zeth.Game.Content.Characters;

/// <summary>An effect that a motion or a bullet plays.</summary>
[Serializable]
public sealed class EffectDataBin : PlacedEffectBin, ISkinData<EffectDataBin>
{
    /// <summary>The child effects.</summary>
    public List<ChildEffectDataBin> relationEffectList2 = [];

    // Taken over from the attack when a bullet is turned into an effect; never stored.
    [JsonIgnore]
    public bool isCorrectAngle;

    [JsonIgnore]
    public bool isCorrectAngleY;

    [JsonIgnore]
    public bool isCorrectYPosition;

    [JsonIgnore]
    public bool isCorrectOrbitAngle;

    [JsonIgnore]
    public bool isCurvedTrajectory;

    [JsonIgnore]
    public List<CurvedTrajectoryData> curvedTrajectoryDataList = [];

    public void CopySkinData(EffectDataBin target, bool isFull)
    {
        if (isFull)
        {
            CopyLook(target);
            CopyPlacement(target);
        }

        target.effectPlayId = effectPlayId;
        SkinCopy.Match(relationEffectList2, target.relationEffectList2, isFull);
    }

    /// <summary>A copy for a second use, without the play id and the children.</summary>
    public EffectDataBin Clone()
    {
        var copy = NewEffect();
        copy.isCorrectAngle = isCorrectAngle;
        copy.isCorrectAngleY = isCorrectAngleY;
        copy.isCorrectYPosition = isCorrectYPosition;
        copy.isCorrectOrbitAngle = isCorrectOrbitAngle;
        copy.isCurvedTrajectory = isCurvedTrajectory;
        copy.curvedTrajectoryDataList = [.. curvedTrajectoryDataList];
        return copy;
    }
}
