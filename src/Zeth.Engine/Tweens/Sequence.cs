namespace Zeth.Engine.Tweens;

/// <summary>Tweens laid out on one timeline. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    /// <summary>
    /// Enough for the sequences that a busy screen starts together; more are left to the collector. The pool has
    /// room for them all from the start, so that it never grows in the middle of a fight.
    /// </summary>
    const int MostWaiting = 32;

    static readonly Stack<Sequence> waiting = new(MostWaiting);

    readonly List<(float At, Tween Tween)> entries = [];
    float length;
    float lastAppendedAt;
    float shownTime;
    int shownRound;

    static Sequence() => Statics.ResetWith(waiting.Clear);

    Sequence() { }

    internal static Sequence Take()
    {
        var sequence = waiting.TryPop(out var free) ? free : new();
        (sequence.length, sequence.lastAppendedAt, sequence.shownTime, sequence.shownRound) = (0, 0, 0, 0);
        sequence.Begin(Ease.Linear);
        return sequence;
    }

    private protected override float RoundDuration => length;

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = length, tween);

    /// <summary>Plays together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence AppendCall(Action? call) => Append(After(0, call));

    public Sequence AppendPause(float seconds)
    {
        lastAppendedAt = length;
        length += MathF.Max(seconds, 0);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        tween.IsNested = true;
        int before = entries.Count;
        while (before > 0 && entries[before - 1].At > at)
            before--;
        entries.Insert(before, (at, tween));
        length = MathF.Max(length, at + tween.TotalDuration);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        (shownRound, shownTime) = (0, 0);
        RewindEntries();
    }

    private protected override void Apply(int round, float progress)
    {
        if (round != shownRound && LoopKind != LoopKind.BackAndForth)
        {
            PlayTo(length);
            RewindEntries();
            shownTime = 0;
        }
        shownRound = round;

        float time = Ease.At(progress) * length;
        if (time < shownTime)
            PlayBackTo(time);
        else
            PlayTo(time);
        shownTime = time;
    }

    void PlayTo(float time)
    {
        for (int i = 0; i < entries.Count && IsActive; i++)
            entries[i].Tween.Seek(time - entries[i].At);
    }

    void PlayBackTo(float time)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var (at, tween) = entries[i];
            if (at > shownTime || at + tween.TotalDuration <= time)
                continue;
            tween.Rewind();
            if (tween.TotalDuration > 0)
                tween.Seek(MathF.Max(time - at, 0));
        }
    }

    private protected override void Release()
    {
        foreach (var (_, tween) in entries)
        {
            tween.IsNested = false;
            tween.Recycle();
        }
        entries.Clear();
        if (waiting.Count < MostWaiting)
            waiting.Push(this);
    }

    void RewindEntries()
    {
        foreach (var entry in entries)
            entry.Tween.Rewind();
    }
}
