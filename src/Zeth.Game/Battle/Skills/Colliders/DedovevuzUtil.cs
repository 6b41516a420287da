using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Transactions;

namespace Zeth.Game.Battle.Skills.Colliders;

/// <summary>Places, moves and tests the colliders of skills. All that it finds is written into steps and transactions.</summary>
public abstract partial class DedovevuzUtil
{
    static DedovevuzUtil? m_instance;

    /// <summary>Shows the colliders that are created from now on, as an aid to development.</summary>
    public bool drawCollision;

    static DedovevuzUtil() => Statics.ResetWith(Destroy);

    public static DedovevuzUtil Instance => m_instance ??= ServerClientComponentManager.GetDedovevuzUtilInatance();

    static bool IsPresented => BattlePresenters.IsAttached;

    public static void Destroy() => m_instance = null;

    /// <summary>An object and everything below it, in tree order.</summary>
    public static SceneObject[] LoadBoneList(SceneObject root) => [root, .. root.Children.SelectMany(LoadBoneList)];

    /// <summary>The bone that an effect is attached to, or else the root of all effects.</summary>
    public SceneObject? GetEffectParent(in SEffectData effect, TransactionData data)
    {
        if (effect.boneIdentity < 1)
            return BattlePresenters.Effects?.Root;
        foreach (var bone in data.boneList)
        {
            if (!bone.IsGone && bone.Name == effect.boneName)
                return bone;
        }
        return BattlePresenters.Effects?.Root;
    }

    public void PlaySound(int soundId, SceneObject? character, TransactionData data)
    {
        if (soundId == 0 || !character.IsAlive())
            return;
        if (data.debugMode)
            BattlePresenters.Sounds?.Play(soundId);
        else
            BattlePresenters.Sounds?.PlayFrom(character, soundId);
    }

    /// <summary>When a step begins on its action's clock. The speed counts twice, as that clock is scaled too.</summary>
    static float BeginOf(in SNeoAttackData step, TransactionData data) => step.playStartTime / data.attackSpeed;

    /// <summary>When a step ends, if time ends it.</summary>
    static float EndOf(in SNeoAttackData step, TransactionData data) =>
        BeginOf(step, data) + (step.playEndTime - step.playStartTime);

    /// <summary>The facing at the start, turned by the step's own angle.</summary>
    static Vector3 Heading(in SNeoAttackData step, TransactionData data) =>
        AttackCollisionUtility.Turn(data.pointForwardTargetPos, step.playStartAngle.Y).Normalized;
}
