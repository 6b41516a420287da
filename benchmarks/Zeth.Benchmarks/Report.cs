namespace Zeth.Benchmarks;

/// <summary>Prints figures beside their bounds and remembers whether any was missed.</summary>
sealed class Report
{
    public bool Missed { get; private set; }

    public void AtMost(string what, double figure, double bound, string unit = "") =>
        Judge(Line(what, figure, unit), $"at most {bound:0.###}", figure <= bound);

    public void AtLeast(string what, double figure, double bound, string unit = "") =>
        Judge(Line(what, figure, unit), $"at least {bound:0.###}", figure >= bound);

    public void Between(string what, double figure, double low, double high, string unit = "") =>
        Judge(Line(what, figure, unit), $"{low:0.###} to {high:0.###}", figure >= low && figure <= high);

    /// <summary>A figure without a bound, such as one side of a ratio.</summary>
    public void Note(string what, double figure, string unit = "") =>
        Console.WriteLine(Line(what, figure, unit).TrimEnd());

    /// <summary>A figure that could not be taken, which misses its bound.</summary>
    public void NotTaken(string what, string why)
    {
        Missed = true;
        Console.WriteLine($"{what, -58} {why} MISSED");
    }

    void Judge(string line, string bound, bool holds)
    {
        Missed |= !holds;
        Console.WriteLine($"{line} {bound, -16} {(holds ? "ok" : "MISSED")}");
    }

    static string Line(string what, double figure, string unit) => $"{what, -58} {figure, 10:0.###} {unit, -6}";
}
