using System.Globalization;
using System.Runtime.CompilerServices;

namespace Stonemark.Tests;

/// <summary>Runs the tests in no particular region, so that a contributor's own settings change no expected text.</summary>
internal static class InvariantRegion
{
    // A test about regions sets its own for as long as it runs.
    [ModuleInitializer]
    internal static void Choose() => CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
}
