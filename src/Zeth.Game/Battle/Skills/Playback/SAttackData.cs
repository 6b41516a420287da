/*
 * Holds one attack's timing, placement, speed, effect and sound values flat, as numbers, vectors,
 * enums and strings. ConvertCopy fills it field by field from the loaded entry, and from then on
 * the value does not refer to that entry. None of its fields is an array, so plain assignment
 * already gives an independent copy, and it needs no Clone or Refill such as the settings and
 * effects have.
 */
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Battle.Skills.Playback;

/// <summary>The playback copy of a motion's single-attack parameters.</summary>
public struct SAttackData
{
    public float birth;
    /// <summary>
    /// Carried beside birth just as the entry holds it: ConvertCopy neither parses it nor checks
    /// that the two agree. The same goes for endStr, startSpStr, endSpStr and atNumStr.
    /// </summary>
    public string birthStr;
    public float end;
    public float atEnd;
    public string endStr;
    public Vector3 place;
    public Vector3 stPlace;
    public Vector3 scale;
    public float startSp;
    public string startSpStr;
    public float endSp;
    public string endSpStr;
    public Vector3 atScale;
    public int atNum;
    public string atNumStr;
    public Vector3 sectorScale;
    public int attackIdx;
    public float atSp;
    public float atTime;
    public BurstTriggerType burstTriggerType;
    /// <summary>
    /// Each Path and its RPath are copied as two separate values; neither is derived from the other
    /// and nothing is loaded here, so an empty or null one passes through unchanged.
    /// </summary>
    public string hitEffectPrefabPath;
    public string hitEffectPrefabRPath;
    public float effectDelay;
    public string hitSoundPrefabPath;
    public string hitSoundPrefabRPath;
    public float soundDelay;
    public string bulletEffectPrefabPath;
    public string bulletEffectPrefabRPath;
    public float bulletEffectBirth;
    public float bulletMoveSP;
    public EffectExplosionType effectExplosionType;
    public float effectExplosionMoveTime;
    public string burstEffectPrefabPath;
    public string burstEffectPrefabRPath;
    public string burstSEPrefabPath;
    public string burstSEPrefabRPath;

    /// <summary>
    /// A field left out of this initializer still compiles and silently stays at its default, 0 or
    /// null, so a new field needs a line here as well as its declaration.
    /// </summary>
    public static SAttackData ConvertCopy(AttackDataBin attack) =>
        new()
        {
            birth = attack.birth,
            birthStr = attack.birthStr,
            end = attack.end,
            atEnd = attack.atEnd,
            endStr = attack.endStr,
            place = attack.place,
            stPlace = attack.stPlace,
            scale = attack.scale,
            startSp = attack.startSp,
            startSpStr = attack.startSpStr,
            endSp = attack.endSp,
            endSpStr = attack.endSpStr,
            atScale = attack.atScale,
            atNum = attack.atNum,
            atNumStr = attack.atNumStr,
            sectorScale = attack.sectorScale,
            attackIdx = attack.attackIdx,
            atSp = attack.atSp,
            atTime = attack.atTime,
            burstTriggerType = attack.burstTriggerType,
            hitEffectPrefabPath = attack.hitEffectPrefabPath,
            hitEffectPrefabRPath = attack.hitEffectPrefabRPath,
            effectDelay = attack.effectDelay,
            hitSoundPrefabPath = attack.hitSoundPrefabPath,
            hitSoundPrefabRPath = attack.hitSoundPrefabRPath,
            soundDelay = attack.soundDelay,
            bulletEffectPrefabPath = attack.bulletEffectPrefabPath,
            bulletEffectPrefabRPath = attack.bulletEffectPrefabRPath,
            bulletEffectBirth = attack.bulletEffectBirth,
            bulletMoveSP = attack.bulletMoveSP,
            effectExplosionType = attack.effectExplosionType,
            effectExplosionMoveTime = attack.effectExplosionMoveTime,
            burstEffectPrefabPath = attack.burstEffectPrefabPath,
            burstEffectPrefabRPath = attack.burstEffectPrefabRPath,
            burstSEPrefabPath = attack.burstSEPrefabPath,
            burstSEPrefabRPath = attack.burstSEPrefabRPath,
        };
}
