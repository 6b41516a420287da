/*
 * Runs two independent series of windows, one for frames and one for fixed steps, and sends both
 * to a single Recorder. Init makes the recorder, then the windows that refer to it, and then
 * writes the column header. From there OnUpdate and OnFixedUpdate hand their samples to
 * Stats.CheckNextAndUpdate, until Term ends the output.
 */
using System.Globalization;

namespace Zeth.Game.BattleNet.Stats;

/// <summary>Measures frame timing in windows of one real second, for the frame and the fixed step apart.</summary>
public sealed partial class Fps
{
    const string Header =
        "time,room,label,ingame-time,duration,count,fps,delta(Min),delta(Max),delta(Avg),realDelta(Min),realDelta(Max),realDelta(Avg),timeScale(Min),timeScale(Max),timeScale(Avg)";

    int roomId_;
    Recorder? recorder_;
    Stats updateInfo_;
    Stats fixedUpdateInfo_;
    Stats lastUpdateInfo_;
    Stats lastFixedUpdateInfo_;
    int updateCount_;
    int fixedUpdateCount_;

    public Fps(int roomId, string path) => Init(roomId, Recorder.Mode.File, path);

    public Fps(int roomId) => Init(roomId, Recorder.Mode.DebugLog, "");

    public Fps(int roomId, bool isSilent) => Init(roomId, isSilent ? Recorder.Mode.Silent : Recorder.Mode.DebugLog, "");

    /// <summary>
    /// All zeros until the first window has been written, then a copy of the newest written one.
    /// </summary>
    public Stats LastUpdate => lastUpdateInfo_;
    public Stats LastFixedUpdate => lastFixedUpdateInfo_;

    public void Init(int roomId, Recorder.Mode mode, string path)
    {
        roomId_ = roomId;
        recorder_ = new Recorder("Fps", mode, path);
        InitStats();
        WriteHeader();
    }

    /// <summary>
    /// Needs roomId_ and recorder_ to be set already, because the windows take their values here.
    /// </summary>
    void InitStats()
    {
        updateInfo_ = new(recorder_, roomId_, "Update");
        fixedUpdateInfo_ = new(recorder_, roomId_, "FixedUpdate");
    }

    void WriteHeader() => recorder_?.Write(Header);

    public void OnUpdate(float realtime, float delta, float timescale) =>
        Stats.CheckNextAndUpdate(ref updateInfo_, ref lastUpdateInfo_, ref updateCount_, realtime, delta, timescale);

    public void OnFixedUpdate(float realtime, float delta, float timescale) =>
        Stats.CheckNextAndUpdate(
            ref fixedUpdateInfo_,
            ref lastFixedUpdateInfo_,
            ref fixedUpdateCount_,
            realtime,
            delta,
            timescale
        );

    public void Term()
    {
        recorder_?.Term();
        recorder_ = null;
        // A log recorder still accepts lines after its own Term, so the windows have to let go of
        // it too. Later samples are counted but not written.
        updateInfo_.recorder_ = fixedUpdateInfo_.recorder_ = null;
    }

    static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
