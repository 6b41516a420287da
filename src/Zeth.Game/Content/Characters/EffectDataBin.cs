using System.Text.Json.Serialization;
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Content.Characters;

/// <summary>An effect that a motion or a bullet plays.</summary>
[Serializable]
public sealed class EffectDataBin : ISkinData<EffectDataBin>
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
            target.effectPath = effectPath;
            target.effectRPath = effectRPath;
            target.birth = birth;
            target.place = place;
            target.scale = scale;
            target.rotate = rotate;
            target.boneIdentity = boneIdentity;
            target.boneIsLocal = boneIsLocal;
            target.boneName = boneName;
            target.effectEndType = effectEndType;
        }

        target.effectPlayId = effectPlayId;
        SkinCopy.Match(relationEffectList2, target.relationEffectList2, isFull);
    }

    /// <summary>A copy for a second use, without the play id and the children.</summary>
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
            isCorrectAngle = isCorrectAngle,
            isCorrectAngleY = isCorrectAngleY,
            isCorrectYPosition = isCorrectYPosition,
            isCorrectOrbitAngle = isCorrectOrbitAngle,
            isCurvedTrajectory = isCurvedTrajectory,
            curvedTrajectoryDataList = [.. curvedTrajectoryDataList],
        };
}
