/*
 * Gathers timing samples into windows of one real second and writes finished windows as
 * comma-separated lines. A sample enters through CheckNextAndUpdate, which first closes the
 * current window if the second has changed and then adds the sample to the window now open. The
 * caller owns the current window, the last written one and the window counter, and has to pass the
 * same three on every call. Within a window, Time keeps the running figures of one measured value.
 */
using System.Globalization;

namespace Zeth.Game.BattleNet.Stats;

public sealed partial class Fps
{
    /// <summary>One window of samples.</summary>
    public struct Stats(Recorder? recorder, int roomId, string label)
    {
        internal Recorder? recorder_ = recorder;
        readonly int roomId_ = roomId;
        readonly string label_ = label;
        /// <summary>
        /// Time of the last sample before this window, not of the first one in it, so that count_
        /// samples span count_ intervals.
        /// </summary>
        float beginRealtime_;
        float lastRealtime_;
        int count_;
        Time delta_;
        Time realDelta_;
        Time timeScale_;

        public readonly float duration => lastRealtime_ - beginRealtime_;
        public readonly int count => count_;
        /// <summary>
        /// With the previous window ending at 12.98 and samples at 13.48 and 13.98, the duration is
        /// 1.0 and the result 2.
        /// </summary>
        public readonly float fps => duration > 0 ? count_ / duration : 0;
        public readonly float lastRealtime => lastRealtime_;
        public readonly Time delta => delta_;
        public readonly Time realDelta => realDelta_;
        public readonly Time timeScale => timeScale_;
        public readonly float deltaMin => delta_.min;
        public readonly float deltaMax => delta_.max;
        public readonly float deltaSum => delta_.sum;
        public readonly float deltaAvg => delta_.avg;
        public readonly float realDeltaMin => realDelta_.min;
        public readonly float realDeltaMax => realDelta_.max;
        public readonly float realDeltaSum => realDelta_.sum;
        public readonly float realDeltaAvg => realDelta_.avg;
        public readonly float timeScaleMin => timeScale_.min;
        public readonly float timeScaleMax => timeScale_.max;
        public readonly float timeScaleSum => timeScale_.sum;
        public readonly float timeScaleAvg => timeScale_.avg;

        /// <summary>Closes the window when a new second begins; the first two windows of a kind are never written.</summary>
        public static void CheckNextAndUpdate(
            ref Stats current,
            ref Stats last,
            ref int windows,
            float realtime,
            float delta,
            float timescale
        )
        {
            // A gap of several seconds closes one window, not several: going from 13.98 to 17.2
            // puts the whole 3.22 seconds into the first realDelta of the new window.
            if (MathF.Floor(realtime) != MathF.Floor(current.lastRealtime_))
            {
                // If sampling starts at 12.3, the first call closes an empty window, and the
                // window it opens is measured from 0 instead of 12.3, which spoils its duration
                // and realDelta. Second 13 is the first one written, as second 14 begins.
                if (windows >= 2)
                {
                    // A struct copy, so the reset below does not touch the figures kept in last.
                    last = current;
                    last.WriteLine();
                }
                // Has to happen before Update moves lastRealtime_ on to the new sample.
                current.beginRealtime_ = current.lastRealtime_;
                current.count_ = 0;
                (current.delta_, current.realDelta_, current.timeScale_) = (new(), new(), new());
                windows++;
            }
            current.Update(realtime, delta, timescale);
        }

        void Update(float realtime, float delta, float timescale)
        {
            count_++;
            float realDelta = realtime - lastRealtime_;
            lastRealtime_ = realtime;
            delta_.Add(delta);
            realDelta_.Add(realDelta);
            timeScale_.Add(timescale);
        }

        readonly void WriteLine()
        {
            // The recorder is null once Fps.Term has cleared it; the window is then still closed,
            // but not written.
            if (recorder_ is null || lastRealtime_ <= 0)
                return;
            string time = Clock.Now.ToString("yyyy/MM/dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            // The order of these 16 values has to match the columns in Fps.Header. Numbers are
            // formatted with the invariant culture, as a decimal comma would split a column.
            recorder_.Write(
                string.Join(
                    ",",
                    $"\"{time}\"",
                    roomId_.ToString(CultureInfo.InvariantCulture),
                    label_,
                    Number(lastRealtime_),
                    Number(duration),
                    count_.ToString(CultureInfo.InvariantCulture),
                    Number(fps),
                    Number(delta_.min),
                    Number(delta_.max),
                    Number(delta_.avg),
                    Number(realDelta_.min),
                    Number(realDelta_.max),
                    Number(realDelta_.avg),
                    Number(timeScale_.min),
                    Number(timeScale_.max),
                    Number(timeScale_.avg)
                )
            );
        }

        /// <summary>A running minimum, maximum and sum.</summary>
        public struct Time()
        {
            /// <summary>
            /// True until the first sample, which then sets both minimum and maximum. A window has
            /// to be reset with new() rather than default, which leaves this false and lets the
            /// minimum start from 0. Adding 5 and then 3 gives minimum 3, maximum 5 and average 4.
            /// </summary>
            bool isInit_ = true;
            int count_;
            float min_;
            float max_;
            float sum_;

            public readonly int count => count_;
            public readonly float min => min_;
            public readonly float max => max_;
            public readonly float sum => sum_;
            public readonly float avg => count_ == 0 ? 0 : sum_ / count_;

            public void Add(float value)
            {
                if (isInit_)
                {
                    (isInit_, count_, min_, max_, sum_) = (false, 1, value, value, value);
                    return;
                }
                count_++;
                min_ = MathF.Min(min_, value);
                max_ = MathF.Max(max_, value);
                sum_ += value;
            }
        }
    }
}
