/*
 * Lays out the fixed part of a motion, with its single attack embedded and its lists reduced to
 * counts. The same record serves in two places: inside T_CharacterSettingsBin for the main motion,
 * and on its own for a listed one.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>A motion; its control points, sounds, effects and attacks follow, in that order.</summary>
[FixedRecord]
[CopiesTo(
    typeof(MotionDataBin),
    nameof(MotionDataBin.cpList),
    nameof(MotionDataBin.effectList),
    nameof(MotionDataBin.soundList),
    nameof(MotionDataBin.attackDataList)
)]
public partial struct T_MotionDataBin
{
    /// <summary>
    /// The four counts are not in the order of the data: effects are counted before sounds, but the
    /// sounds come first in the file.
    /// </summary>
    [NotCopied]
    public int _len_cpList;

    [NotCopied]
    public int _len_effectList;

    [NotCopied]
    public int _len_soundList;

    [NotCopied]
    public int _len_attackDataList;
    public T_String_128 motionPath;
    public T_String_128 motionRPath;
    public StConditionType stConditionType;
    public CharacterSkillMoveType moveType;
    public CharacterSkillDestinationType destinationType;
    public float stWait;
    public float moveSp;
    public float moveTime;
    public float angleRevise;
    public bool moveCharacter;
    public bool angleReviseFlag;
    public bool waitForMotion;

    /// <summary>
    /// Brings the three one-byte flags above to four bytes.
    /// </summary>
    [NotCopied]
    public byte add_b_1;
    public float motionLength;
    public T_Vector3 place;
    public T_AttackDataBin attackData;

    partial void CopyByHandFrom(MotionDataBin source)
    {
        _len_cpList = source.cpList.Count;
        _len_effectList = source.effectList.Count;
        _len_soundList = source.soundList.Count;
        _len_attackDataList = source.attackDataList.Count;
    }
}
