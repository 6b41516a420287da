using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Combat.SpecialStates;

/// <summary>Holds the record of an active special state.</summary>
public static class SpecialStateStructure
{
    /// <summary>One special state on one unit.</summary>
    public sealed class SpecialStateData
    {
        /// <summary>The parameters or triggered effects of one state, as a rule; a pooled record has room for them.</summary>
        const int UsualParts = 4;

        /// <summary>An effect and its sounds, shown on the holder while the state lasts.</summary>
        public readonly record struct SpecialStateEffectData(
            string effectBoneName,
            string effectPath,
            SpecialStateEffectBaseType effectBaseType,
            float effectOffsetHeight,
            int soundId,
            int stopSoundId
        );

        /// <summary>The signed amount, stacks included, that the state applies to a stat.</summary>
        public readonly record struct takeParametersStruct(ParameterType key, float value);

        /// <summary>Names this instance; unique in the battle and the same on every participant.</summary>
        public int id { get; private set; }
        public int specialStateId { get; private set; }
        public int skillId { get; private set; }
        public int sourceViewId { get; private set; }
        public int holderViewId { get; private set; }

        /// <summary>The source's team when the state was applied.</summary>
        public TeamType team { get; private set; }

        /// <summary>The kind of state whose triggered effect added this one, or 0.</summary>
        public int parentSpecialStateId { get; private set; }

        /// <summary>Negative for a state that never runs out.</summary>
        public float durationTime { get; private set; }
        public float endTime;

        /// <summary>Only a forced removal ends the state; running out is one.</summary>
        public bool isPermanence { get; private set; }

        /// <summary>An amount, a percentage or an id, depending on the kind.</summary>
        public float value { get; private set; }
        public int stack;
        public Vector3 destination { get; private set; }
        public float speed { get; private set; }

        /// <summary>The effect rows of its kind for its holder's skin; shared by every state of that kind and skin.</summary>
        public List<special_state_effectTable> specialStateEffect { get; private set; } = null!;

        /// <summary>What it shows; shared, and empty for a monster that nobody sees.</summary>
        public List<SpecialStateEffectData> effectDataList { get; private set; } = null!;
        public readonly List<takeParametersStruct> takeParameters = new(UsualParts);

        /// <summary>The triggered effects that the state has armed.</summary>
        public readonly List<long> invocationIds = new(UsualParts);
        public int invokeCount;

        /// <summary>The triggered-effect records that still point at the state, armed or waiting for the late step.</summary>
        internal int holders;

        /// <summary>Handed back to the pool, which takes a record once.</summary>
        internal bool isRetired;

        /// <summary>Fills a fresh or reused record in; everything that an earlier state left is overwritten.</summary>
        internal SpecialStateData Fill(
            int id,
            int specialStateId,
            int skillId,
            int sourceViewId,
            int holderViewId,
            float durationTime,
            float endTime,
            float value,
            Vector3 destination,
            float speed,
            int stack,
            bool permanenceFlag,
            int parentSpecialStateId,
            TeamType team,
            int skinId
        )
        {
            (this.id, this.specialStateId, this.parentSpecialStateId) = (id, specialStateId, parentSpecialStateId);
            (this.skillId, this.sourceViewId, this.team, this.holderViewId) = (
                skillId,
                sourceViewId,
                team,
                holderViewId
            );
            (this.durationTime, this.endTime, isPermanence) = (durationTime, endTime, permanenceFlag);
            (this.value, this.stack, this.destination, this.speed) = (value, stack, destination, speed);
            var effects = SpecialStateEffects.Of(specialStateId, skinId);
            specialStateEffect = effects.Rows;
            effectDataList = IsUnseenMonster(BattleDataManager.Instance.GetUnit(holderViewId))
                ? SpecialStateEffects.None
                : effects.Shown;
            takeParameters.Clear();
            invocationIds.Clear();
            (invokeCount, holders, HasEnded, isRetired) = (0, 0, false, false);
            return this;
        }

        /// <summary>Set once its end has begun, which a nested event can bring about at any point, even during its start.</summary>
        public bool HasEnded { get; internal set; }

        /// <summary>The value of a state that names an id, a set or a type. Halves round to even.</summary>
        public int RoundedValue => (int)MathF.Round(value);

        static bool IsUnseenMonster(Unit? holder) =>
            holder?.param is { characterType: CharacterType.CharacterTypeMonster, isVisible: false };
    }
}
