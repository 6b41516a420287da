// Compiled into every program and test assembly, which have namespaces of their own.
#pragma warning disable IDE0130
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Zeth;

/// <summary>
/// Gives the process, and every thread that it has or starts, the one culture in which the game writes and reads its
/// figures, dates and words, that of its English texts, whatever the machine is set to. Code names that culture where
/// it formats, parses or compares as well; this covers what a library does with the culture of the thread it runs on.
/// </summary>
static class OneCulture
{
    [ModuleInitializer]
    [SuppressMessage(
        "Usage",
        "CA2255",
        Justification = "The culture is the process's, set before any of its code runs."
    )]
    internal static void Apply()
    {
#pragma warning disable RS0030 // Set here, once, and read nowhere.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture =
            CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
#pragma warning restore RS0030
    }
}
