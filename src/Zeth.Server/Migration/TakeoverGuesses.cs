namespace Zeth.Server.Migration;

/// <summary>Counts the wrong takeover passwords of each code and each device, so that they cannot be guessed.</summary>
sealed class TakeoverGuesses(Backend backend)
{
    const int Allowed = 5;
    const int Window = 15 * 60;

    readonly Dictionary<string, Queue<long>> failures = [];

    public bool MayTry(int code, string device)
    {
        lock (failures)
        {
            Forget();
            return Count($"code {code}") < Allowed && Count($"device {device}") < Allowed;
        }
    }

    public void Fail(int code, string device)
    {
        lock (failures)
        {
            foreach (string who in (string[])[$"code {code}", $"device {device}"])
            {
                if (!failures.TryGetValue(who, out var times))
                    failures[who] = times = new();
                times.Enqueue(backend.Now);
            }
        }
    }

    int Count(string who) => failures.TryGetValue(who, out var times) ? times.Count : 0;

    void Forget()
    {
        long oldest = backend.Now - Window;
        foreach (var (who, times) in failures)
        {
            while (times.TryPeek(out long at) && at <= oldest)
                times.Dequeue();
            if (times.Count == 0)
                failures.Remove(who);
        }
    }
}
