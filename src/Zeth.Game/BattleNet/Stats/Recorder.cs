/*
 * Writes lines to the target that its mode selects. Init opens the file if one is needed, Write
 * sends each line on, and Term closes the file, after which a file recorder drops further lines
 * while a log recorder keeps logging.
 */
namespace Zeth.Game.BattleNet.Stats;

/// <summary>Where the lines of a measurement go: a file, the log, or nowhere.</summary>
public sealed class Recorder : IDisposable
{
    public enum Mode
    {
        File = 0,
        DebugLog = 1,
        Silent = 2,
    }

    Mode mode_;
    string caption_ = "";
    string path_ = "";
    StreamWriter? writer_;

    public Recorder(string caption, Mode mode, string path) => Init(caption, mode, path);

    public Recorder(string caption, string path)
        : this(caption, Mode.File, path) { }

    public Recorder(string caption, Mode mode)
        : this(caption, mode, "") { }

    /// <summary>A file recorder starts its file afresh.</summary>
    public void Init(string caption, Mode mode, string path)
    {
        (caption_, mode_, path_) = (caption, mode, path);
        // A file recorder with an empty path gets no writer, so Write drops its lines.
        if (mode != Mode.File || path == "")
            return;
        // The full path is taken first because a bare file name has an empty folder part, which
        // CreateDirectory rejects.
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            Directory.CreateDirectory(folder);
        File.Delete(path);
        writer_ = new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false));
    }

    public void Write(string line)
    {
        switch (mode_)
        {
            case Mode.DebugLog:
                Log.Info(caption_ == "" ? line : $"[{caption_}],{line}");
                break;
            case Mode.File when writer_ is not null:
                writer_.WriteLine(line);
                // Flushed line by line, so that finished lines are in the file even if the process
                // ends without Term.
                writer_.Flush();
                break;
        }
    }

    public void Term()
    {
        writer_?.Dispose();
        writer_ = null;
    }

    public void Dispose() => Term();
}
