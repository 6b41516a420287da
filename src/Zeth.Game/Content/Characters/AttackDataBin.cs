/*
 * Carries one flat set of attack values, which MotionDataBin holds as attackData and copies
 * between skins along with itself. It has no lists or nested skin data, so CopySkinData is plain
 * assignment, field by field, into an object that the target motion already owns.
 */
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Content.Characters;

/// <summary>The single-attack parameters that every motion carries.</summary>
[Serializable]
public sealed class AttackDataBin : ISkinData<AttackDataBin>
{
    public float birth;
    /// <summary>
    /// Stored as separate text next to birth, like the other Str fields beside their numbers.
    /// Nothing here converts one to the other, so a change to birth leaves birthStr as it was.
    /// </summary>
    public string birthStr = "";
    public float end;
    public float atEnd;
    public string endStr = "";
    public Vector3 place;
    public Vector3 stPlace;
    public Vector3 scale;
    public float startSp;
    public string startSpStr = "";
    public float endSp;
    public string endSpStr = "";
    public Vector3 atScale;
    public int atNum;
    public string atNumStr = "";
    public Vector3 sectorScale;
    public int attackIdx;
    public float atSp;
    public float atTime;
    public BurstTriggerType burstTriggerType;
    /// <summary>
    /// Path and RPath are independent strings here: setting one does not update the other, so
    /// change them as a pair.
    /// </summary>
    public string hitEffectPrefabPath = "";
    public string hitEffectPrefabRPath = "";
    public float effectDelay;
    public string hitSoundPrefabPath = "";
    public string hitSoundPrefabRPath = "";
    public float soundDelay;
    public string bulletEffectPrefabPath = "";
    public string bulletEffectPrefabRPath = "";
    public float bulletEffectBirth;
    public float bulletMoveSP;
    public EffectExplosionType effectExplosionType;
    public float effectExplosionMoveTime;
    public string burstEffectPrefabPath = "";
    public string burstEffectPrefabRPath = "";
    public string burstSEPrefabPath = "";
    public string burstSEPrefabRPath = "";

    /// <summary>
    /// Assigns every field whatever isFull says, paths included: a target with effectDelay 0.5 and
    /// a source with 0.2 gives 0.2 in both modes. A field added to this class needs a line here
    /// too, or the target silently keeps its old value.
    /// </summary>
    public void CopySkinData(AttackDataBin target, bool isFull)
    {
        target.birth = birth;
        target.birthStr = birthStr;
        target.end = end;
        target.atEnd = atEnd;
        target.endStr = endStr;
        target.place = place;
        target.stPlace = stPlace;
        target.scale = scale;
        target.startSp = startSp;
        target.startSpStr = startSpStr;
        target.endSp = endSp;
        target.endSpStr = endSpStr;
        target.atScale = atScale;
        target.atNum = atNum;
        target.atNumStr = atNumStr;
        target.sectorScale = sectorScale;
        target.attackIdx = attackIdx;
        target.atSp = atSp;
        target.atTime = atTime;
        target.burstTriggerType = burstTriggerType;
        target.hitEffectPrefabPath = hitEffectPrefabPath;
        target.hitEffectPrefabRPath = hitEffectPrefabRPath;
        target.effectDelay = effectDelay;
        target.hitSoundPrefabPath = hitSoundPrefabPath;
        target.hitSoundPrefabRPath = hitSoundPrefabRPath;
        target.soundDelay = soundDelay;
        target.bulletEffectPrefabPath = bulletEffectPrefabPath;
        target.bulletEffectPrefabRPath = bulletEffectPrefabRPath;
        target.bulletEffectBirth = bulletEffectBirth;
        target.bulletMoveSP = bulletMoveSP;
        target.effectExplosionType = effectExplosionType;
        target.effectExplosionMoveTime = effectExplosionMoveTime;
        target.burstEffectPrefabPath = burstEffectPrefabPath;
        target.burstEffectPrefabRPath = burstEffectPrefabRPath;
        target.burstSEPrefabPath = burstSEPrefabPath;
        target.burstSEPrefabRPath = burstSEPrefabRPath;
    }
}
