using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Battle.Skills;

// Standing and running, which play straight on the model rather than as transactions.
public abstract partial class Dedovevuz
{
    /// <summary>The units of a battle that loop a clip at once, as a rule: every unit on the field stands or runs.</summary>
    const int UsualLoops = 256;

    /// <summary>
    /// Makes, while a battle loads, the loops and their routines that its units play at once, and the runner's room
    /// for them.
    /// </summary>
    public static void ReserveLoops()
    {
        LoopSteps.Reserve(UsualLoops);
        Routine.Reserve(UsualLoops);
        SharedState.cor.ReserveRoutines(UsualLoops);
    }

    /// <summary>Keeps a looping clip at its speed until another motion takes over.</summary>
    /// <remarks>Its player gives it back when the next loop starts, so that a unit's loops allocate nothing.</remarks>
    sealed class LoopSteps : IEnumerator<Wait>
    {
        static readonly Stack<LoopSteps> spares = [];

        Dedovevuz player = null!;
        SCharacterSettings bin;
        CharacterMotionType type;
        float attackSpeed;

        /// <summary>The move speed that the run clip was made for.</summary>
        float strideSpeed;
        bool started;

        static LoopSteps() => Statics.ResetWith(spares.Clear);

        public Wait Current => Wait.Frame;

        object System.Collections.IEnumerator.Current => Current;

        public static LoopSteps Start(
            Dedovevuz player,
            in AssetData assetdata,
            in SCharacterSettings bin,
            float attackSpeed
        )
        {
            var steps = spares.TryPop(out var spare) ? spare : new LoopSteps();
            (steps.player, steps.bin, steps.type) = (player, bin, assetdata.motion_type);
            (steps.attackSpeed, steps.started) = (attackSpeed, false);
            return steps;
        }

        /// <summary>Makes spares until so many wait.</summary>
        public static void Reserve(int count)
        {
            while (spares.Count < count)
                spares.Push(new LoopSteps());
        }

        /// <summary>Called by its player once the routine that runs it is released.</summary>
        public void GiveBack()
        {
            (player, bin) = (null!, default);
            spares.Push(this);
        }

        public bool MoveNext()
        {
            var animation = player.animation;
            if (!started)
            {
                started = true;
                player.SetCurrentMotion(type);
                if (bin.motionList is [{ animationName: { } first }, ..] && animation[first] is not null)
                {
                    if (TimeScaleUtil.IsPause())
                        animation.Play(first);
                    else
                        animation.CrossFade(first, player.played ? CrossFadeTime : 0);
                }
                player.played = true;
                MasterDataAccessor.GetAllCharacterDataMaster().Get(player.characterId, out var character);
                strideSpeed = character.motion_move_speed;
            }
            if (!player.motionState[(int)type] || !animation.IsAlive())
                return false;

            // Clips run on the frame's time, while a replay's battle runs at its viewer's speed.
            float speed = player.debugMode
                ? player.playSpeed
                : (type == MotionKind.Run ? player.RunSpeed(strideSpeed) : attackSpeed) * TimeManager.SpeedFactor;
            foreach (var motion in bin.motionList)
            {
                if (motion.animationName is null || animation[motion.animationName] is not { } state)
                    return false;
                state.Speed = speed;
            }
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() { }
    }
}
