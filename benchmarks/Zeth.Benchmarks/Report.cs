namespace Zeth.Benchmarks;

/// <summary>Prints figures beside their bounds and remembers whether any was missed.</summary>
sealed class Report
{
    public bool Missed { get; private set; }

    public void AtMost(string what, double figure, double bound, string unit = "")
    {
        bool holds = figure <= bound;
        Missed |= !holds;
        Console.WriteLine($"{Line(what, figure, unit)} at most {bound, -8:0.###} {(holds ? "ok" : "MISSED")}");
    }

    /// <summary>A figure without a bound, such as one side of a ratio.</summary>
    public void Note(string what, double figure, string unit = "") =>
        Console.WriteLine(Line(what, figure, unit).TrimEnd());

    static string Line(string what, double figure, string unit) => $"{what, -58} {figure, 10:0.###} {unit, -6}";
}
