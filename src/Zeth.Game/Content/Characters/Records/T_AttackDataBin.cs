/*
 * Lays out the single attack of a motion as a fixed-size record that is copied to and from
 * AttackDataBin. It has no list counts and no hand-written copying, since nothing that belongs to
 * it follows in the file. It is embedded in T_MotionDataBin, which is itself embedded in
 * T_CharacterSettingsBin, so a field added here enlarges both of those records and shifts what
 * comes after it in a file.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>The single-attack parameters embedded in every motion record.</summary>
[FixedRecord]
[CopiesTo(typeof(AttackDataBin))]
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
}
