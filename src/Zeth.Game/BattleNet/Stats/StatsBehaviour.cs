/*
 * Drives an Fps from the component's frame and fixed-step callbacks. An Fps exists only between
 * StartRecording and EndRecording; its presence marks a running recording, locks the settings and
 * lets samples through.
 */
namespace Zeth.Game.BattleNet.Stats;

/// <summary>Measures the frame timing of whatever process it is placed in, while a recording runs.</summary>
public sealed class StatsBehaviour : Component
{
    int roomId_;
    string path_ = "";
    bool isSilent_;
    Fps? fps_;

    /// <summary>Changes while a recording runs have no effect.</summary>
    public int roomId
    {
        get => roomId_;
        set
        {
            if (fps_ is null)
                roomId_ = value;
        }
    }

    public string path
    {
        get => path_;
        set
        {
            if (fps_ is null)
                path_ = value;
        }
    }

    public bool isSilent
    {
        get => isSilent_;
        set
        {
            if (fps_ is null)
                isSilent_ = value;
        }
    }

    public bool IsRecording => fps_ is not null;

    public void StartRecording()
    {
        // Ends a running recording first, which closes its file before the new one may open the
        // same path.
        fps_?.Term();
        // A path takes precedence: with one set, the file is written even if isSilent is true.
        fps_ = path_ != "" ? new Fps(roomId_, path_) : new Fps(roomId_, isSilent_);
    }

    public void EndRecording()
    {
        fps_?.Term();
        fps_ = null;
    }

    protected override void OnFrame() => fps_?.OnUpdate(Clock.RealTime, Clock.Delta, Clock.Scale);

    protected override void OnFixedStep() => fps_?.OnFixedUpdate(Clock.RealTime, Clock.FixedDelta, Clock.Scale);

    protected override void OnDestroy() => EndRecording();
}
