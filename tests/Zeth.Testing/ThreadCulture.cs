using System.Globalization;

namespace Zeth.Testing;

/// <summary>
/// Gives the test's thread a culture, as a machine set to it would give the threads of a process that sets none, and
/// the process's one culture back afterwards: code that names its culture writes the same under it.
/// </summary>
public sealed class ThreadCulture : IDisposable
{
#pragma warning disable RS0030 // What the code under test must not read is what these tests set.
    public ThreadCulture(CultureInfo culture) => CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;

    public ThreadCulture(string name)
        : this(CultureInfo.GetCultureInfo(name)) { }

    public void Dispose() => CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
#pragma warning restore RS0030
}
