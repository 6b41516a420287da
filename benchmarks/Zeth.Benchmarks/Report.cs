namespace Zeth.Benchmarks;

/// <summary>Prints figures beside their bounds and remembers whether any was missed.</summary>
sealed class Report
{
    public bool Missed { get; private set; }

    /// <summary>
    /// Whether each line ends with the machine's load average: the one given with the figure, taken while it was
    /// measured, or else the load as the line is printed.
    /// </summary>
    public bool ShowsLoad { get; set; }

    public void AtMost(string what, double figure, double bound, string unit = "", double? load = null) =>
        Judge(Line(what, figure, unit), $"at most {bound:0.###}", figure <= bound, load);

    public void AtLeast(string what, double figure, double bound, string unit = "", double? load = null) =>
        Judge(Line(what, figure, unit), $"at least {bound:0.###}", figure >= bound, load);

    public void Between(string what, double figure, double low, double high, string unit = "") =>
        Judge(Line(what, figure, unit), $"{low:0.###} to {high:0.###}", figure >= low && figure <= high, null);

    /// <summary>A figure without a bound, such as one side of a ratio.</summary>
    public void Note(string what, double figure, string unit = "", double? load = null) =>
        Console.WriteLine(
            ShowsLoad
                ? $"{Line(what, figure, unit)} {"", -16} {"", -6} {Load(load)}"
                : Line(what, figure, unit).TrimEnd()
        );

    /// <summary>A figure that could not be taken, which misses its bound.</summary>
    public void NotTaken(string what, string why)
    {
        Missed = true;
        Console.WriteLine($"{what, -58} {why} MISSED");
    }

    void Judge(string line, string bound, bool holds, double? load)
    {
        Missed |= !holds;
        string verdict = holds ? "ok" : "MISSED";
        Console.WriteLine(
            ShowsLoad ? $"{line} {bound, -16} {verdict, -6} {Load(load)}" : $"{line} {bound, -16} {verdict}"
        );
    }

    static string Load(double? load) => $"load {load ?? RoundPlayer.LoadAverage():0.0}";

    static string Line(string what, double figure, string unit) => $"{what, -58} {figure, 10:0.###} {unit, -6}";
}
