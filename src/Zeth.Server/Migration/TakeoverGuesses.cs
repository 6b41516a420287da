namespace Zeth.Server.Migration;

/// <summary>Counts the wrong takeover passwords of each code and each device, so that they cannot be guessed.</summary>
sealed class TakeoverGuesses(Backend backend)
{
    const int Allowed = 5;
    const int Window = 15 * 60;

    readonly Dictionary<string, List<long>> failures = [];

    /// <summary>
    /// Counts a guess as wrong before it is checked, so that guesses sent at once cannot all slip under the limit while
    /// their passwords are being hashed. A guess that turns out right gives its count back with <see cref="Release"/>.
    /// </summary>
    /// <returns>The time under which the guess is counted, or null when the code or device has no guess left.</returns>
    public long? TryReserve(int code, string device)
    {
        lock (failures)
        {
            Forget();
            string[] counted = [$"code {code}", $"device {device}"];
            if (counted.Any(who => Count(who) >= Allowed))
                return null;
            long now = backend.Now;
            foreach (string who in counted)
            {
                if (!failures.TryGetValue(who, out var times))
                    failures[who] = times = [];
                times.Add(now);
            }
            return now;
        }
    }

    public void Release(int code, string device, long reserved)
    {
        lock (failures)
        {
            foreach (string who in (string[])[$"code {code}", $"device {device}"])
            {
                if (failures.TryGetValue(who, out var times) && times.Remove(reserved) && times.Count == 0)
                    failures.Remove(who);
            }
        }
    }

    int Count(string who) => failures.TryGetValue(who, out var times) ? times.Count : 0;

    void Forget()
    {
        long oldest = backend.Now - Window;
        foreach (var (who, times) in failures)
        {
            times.RemoveAll(at => at <= oldest);
            if (times.Count == 0)
                failures.Remove(who);
        }
    }
}
