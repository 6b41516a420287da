/*
 * Records when and with whom the unit last exchanged damage, and when it last used each skill
 * slot. Each setter overwrites the overall entry first, then FileByKind copies the same hit into
 * the entry for the other unit's kind. Tests such as IsThirdTowerHit read these entries later, and
 * ForgetHits empties the hit entries together.
 */
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.AI.Scheduling;

// The last hits that the unit took and dealt: of all, and by the kind of the other unit.
public sealed partial class AIObject
{
    /// <summary>When each slot was last used, or 0.</summary>
    public readonly float[] lastSkillTimeList = new float[GlobalConstPVP.skillPalletNum];

    /// <summary>
    /// A later hit by another kind leaves a kind's entry alone: after a champion's hit at 10 and a
    /// minion's at 12, this holds the minion's and the champion's entry still says 10.
    /// </summary>
    public AITarget lastReceiveDamageObj;
    public AITarget lastReceiveDamageFromChara;
    public AITarget lastReceiveDamageFromMinion;
    public AITarget lastReceiveDamageFromTower;
    public AITarget lastAttackDamageObj;
    public AITarget lastAttackDamageChara;
    public AITarget lastAttackDamageMinion;
    public AITarget lastAttackDamageTower;

    /// <summary>Remembers a hit taken from <paramref name="target"/>.</summary>
    public void SetAITarget(float lastTime, AIObject target) =>
        FileByKind(
            lastReceiveDamageObj = new(lastTime, target),
            ref lastReceiveDamageFromMinion,
            ref lastReceiveDamageFromChara,
            ref lastReceiveDamageFromTower
        );

    /// <summary>Remembers a hit dealt to <paramref name="target"/>.</summary>
    public void SetAIAttackTarget(float lastTime, AIObject target) =>
        FileByKind(
            lastAttackDamageObj = new(lastTime, target),
            ref lastAttackDamageMinion,
            ref lastAttackDamageChara,
            ref lastAttackDamageTower
        );

    /// <summary>
    /// A slot outside the palette is ignored, so callers need not check it.
    /// </summary>
    public void SetAILastSkillTime(float lastTime, int skillPalletId)
    {
        if (skillPalletId >= 0 && skillPalletId < lastSkillTimeList.Length)
            lastSkillTimeList[skillPalletId] = lastTime;
    }

    /// <summary>
    /// The entries come by reference because the chosen field itself must be replaced. A hit from
    /// any other kind, such as a monster, shows in the overall entry alone.
    /// </summary>
    static void FileByKind(AITarget hit, ref AITarget pawn, ref AITarget champion, ref AITarget tower)
    {
        if (hit.targetObj.IsPawn)
            pawn = hit;
        else if (hit.targetObj.IsChampion)
            champion = hit;
        else if (hit.targetObj.IsTower)
            tower = hit;
    }

    /// <summary>
    /// The skill times are not cleared here.
    /// </summary>
    void ForgetHits()
    {
        lastReceiveDamageObj = lastReceiveDamageFromChara = AITarget.None;
        lastReceiveDamageFromMinion = lastReceiveDamageFromTower = AITarget.None;
        lastAttackDamageObj = lastAttackDamageChara = lastAttackDamageMinion = lastAttackDamageTower = AITarget.None;
    }
}
