namespace Zeth.Engine.Tweens;

/// <summary>Tweens laid out on one timeline. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float At, Tween Tween)> entries = [];
    float length;
    float lastAppendedAt;
    float shownTime;
    int shownRound;

    internal Sequence() => Ease = Ease.Linear;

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
        entries.Insert(entries.FindLastIndex(entry => entry.At <= at) + 1, (at, tween));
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

    void RewindEntries()
    {
        foreach (var entry in entries)
            entry.Tween.Rewind();
    }
}
