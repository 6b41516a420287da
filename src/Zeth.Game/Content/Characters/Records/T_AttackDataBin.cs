using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>The single-attack parameters embedded in every motion record.</summary>
[FixedRecord]
public partial struct T_AttackDataBin
{
    public float birth;
    public T_String_128 birthStr;
    public float end;
    public float atEnd;
    public T_String_128 endStr;
    public T_Vector3 place;
    public T_Vector3 stPlace;
    public T_Vector3 scale;
    public float startSp;
    public T_String_128 startSpStr;
    public float endSp;
    public T_String_128 endSpStr;
    public T_Vector3 atScale;
    public int atNum;
    public T_String_128 atNumStr;
    public T_Vector3 sectorScale;
    public int attackIdx;
    public float atSp;
    public float atTime;
    public BurstTriggerType burstTriggerType;
    public T_String_128 hitEffectPrefabPath;
    public T_String_128 hitEffectPrefabRPath;
    public float effectDelay;
    public T_String_128 hitSoundPrefabPath;
    public T_String_128 hitSoundPrefabRPath;
    public float soundDelay;
    public T_String_128 bulletEffectPrefabPath;
    public T_String_128 bulletEffectPrefabRPath;
    public float bulletEffectBirth;
    public float bulletMoveSP;
    public EffectExplosionType effectExplosionType;
    public float effectExplosionMoveTime;
    public T_String_128 burstEffectPrefabPath;
    public T_String_128 burstEffectPrefabRPath;
    public T_String_128 burstSEPrefabPath;
    public T_String_128 burstSEPrefabRPath;

    public T_AttackDataBin(AttackDataBin attack)
        : this()
    {
        birth = attack.birth;
        birthStr = attack.birthStr;
        end = attack.end;
        atEnd = attack.atEnd;
        endStr = attack.endStr;
        place = attack.place;
        stPlace = attack.stPlace;
        scale = attack.scale;
        startSp = attack.startSp;
        startSpStr = attack.startSpStr;
        endSp = attack.endSp;
        endSpStr = attack.endSpStr;
        atScale = attack.atScale;
        atNum = attack.atNum;
        atNumStr = attack.atNumStr;
        sectorScale = attack.sectorScale;
        attackIdx = attack.attackIdx;
        atSp = attack.atSp;
        atTime = attack.atTime;
        burstTriggerType = attack.burstTriggerType;
        hitEffectPrefabPath = attack.hitEffectPrefabPath;
        hitEffectPrefabRPath = attack.hitEffectPrefabRPath;
        effectDelay = attack.effectDelay;
        hitSoundPrefabPath = attack.hitSoundPrefabPath;
        hitSoundPrefabRPath = attack.hitSoundPrefabRPath;
        soundDelay = attack.soundDelay;
        bulletEffectPrefabPath = attack.bulletEffectPrefabPath;
        bulletEffectPrefabRPath = attack.bulletEffectPrefabRPath;
        bulletEffectBirth = attack.bulletEffectBirth;
        bulletMoveSP = attack.bulletMoveSP;
        effectExplosionType = attack.effectExplosionType;
        effectExplosionMoveTime = attack.effectExplosionMoveTime;
        burstEffectPrefabPath = attack.burstEffectPrefabPath;
        burstEffectPrefabRPath = attack.burstEffectPrefabRPath;
        burstSEPrefabPath = attack.burstSEPrefabPath;
        burstSEPrefabRPath = attack.burstSEPrefabRPath;
    }

    public readonly AttackDataBin Convert() =>
        new()
        {
            birth = birth,
            birthStr = birthStr,
            end = end,
            atEnd = atEnd,
            endStr = endStr,
            place = place,
            stPlace = stPlace,
            scale = scale,
            startSp = startSp,
            startSpStr = startSpStr,
            endSp = endSp,
            endSpStr = endSpStr,
            atScale = atScale,
            atNum = atNum,
            atNumStr = atNumStr,
            sectorScale = sectorScale,
            attackIdx = attackIdx,
            atSp = atSp,
            atTime = atTime,
            burstTriggerType = burstTriggerType,
            hitEffectPrefabPath = hitEffectPrefabPath,
            hitEffectPrefabRPath = hitEffectPrefabRPath,
            effectDelay = effectDelay,
            hitSoundPrefabPath = hitSoundPrefabPath,
            hitSoundPrefabRPath = hitSoundPrefabRPath,
            soundDelay = soundDelay,
            bulletEffectPrefabPath = bulletEffectPrefabPath,
            bulletEffectPrefabRPath = bulletEffectPrefabRPath,
            bulletEffectBirth = bulletEffectBirth,
            bulletMoveSP = bulletMoveSP,
            effectExplosionType = effectExplosionType,
            effectExplosionMoveTime = effectExplosionMoveTime,
            burstEffectPrefabPath = burstEffectPrefabPath,
            burstEffectPrefabRPath = burstEffectPrefabRPath,
            burstSEPrefabPath = burstSEPrefabPath,
            burstSEPrefabRPath = burstSEPrefabRPath,
        };
}
