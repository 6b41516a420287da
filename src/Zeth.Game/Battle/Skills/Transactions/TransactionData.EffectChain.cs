using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;

namespace Zeth.Game.Battle.Skills.Transactions;

// The routine that sees an effect, and each that follows on it, to its end.
public abstract partial class TransactionData
{
    /// <summary>Ends each effect of a chain by its rule and starts the next where the first one is.</summary>
    /// <remarks>Used again once it has ended, so that a skill's effects allocate nothing while a battle runs.</remarks>
    sealed class EffectChain : IEnumerator<Wait>
    {
        static readonly Stack<EffectChain> spares = [];

        TransactionData owner = null!;
        TransactionData? data;
        SEffectData current;
        EffectLease first;
        SEffectData[] followers = [];
        EffectPlacement placement;
        Vector3 position;
        Quaternion rotation;
        int attackId;
        int motionIndex;
        int next;
        bool started;

        static EffectChain() => Statics.ResetWith(spares.Clear);

        public Wait Current => Wait.Frame;

        object System.Collections.IEnumerator.Current => Current;

        /// <summary>Until it ends, the transaction may not be used again: the chain reads its unit and colliders.</summary>
        public static EffectChain Start(
            TransactionData owner,
            in SEffectData current,
            TransactionData? data,
            int attackId,
            in EffectPlacement placement
        )
        {
            var chain = spares.TryPop(out var spare) ? spare : new EffectChain();
            (chain.owner, chain.current, chain.data, chain.attackId) = (owner, current, data, attackId);
            (chain.placement, chain.next, chain.started) = (placement, 0, false);
            owner.RunningEffects++;
            return chain;
        }

        public bool MoveNext()
        {
            if (!started)
            {
                started = true;
                (first, followers) = (current.currentPlayEffectData, current.relationEffectList);
                if (
                    data is null
                    && current.effectEndType
                        is EffectUntil.MotionEnd
                            or EffectUntil.HitAreaEnd
                            or EffectUntil.LastHitAreaEnd
                )
                    return End();
                motionIndex = data?.currentMotionIndex ?? 0;
                (position, rotation) = (placement.occurrenceLocation, Quaternion.Identity);
            }
            if (owner.currentCharacter.IsGone)
                return End();

            if (first.Object is { } anchor)
                (position, rotation) = (anchor.Position, anchor.LocalRotation);
            var effect = current.currentPlayEffectData.Object;
            if (
                owner.unit?.param.isVisible == true
                && BattlePresenters.Effects is { } effects
                && !effects.GetShow(effect)
            )
                effects.ChangeShowRequest(effect, true);

            if (owner.EndEffectIfDue(current, data, motionIndex, attackId))
            {
                if (next == followers.Length)
                    return End();
                current = followers[next++];
                effect = owner.EffectCreate(ref current, placement);
            }
            if (next > 0 && effect is not null)
                (effect.Position, effect.LocalRotation) = (position, rotation);
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() { }

        /// <summary>Lets go of the transaction; the routine never asks again, so the chain can serve another.</summary>
        bool End()
        {
            owner.RunningEffects--;
            (owner, data, current, first, followers) = (null!, null, default, default, []);
            spares.Push(this);
            return false;
        }
    }
}
