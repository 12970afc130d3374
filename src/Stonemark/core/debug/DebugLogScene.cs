/*
 * Keeps the calling surface of an on-screen log while showing nothing. Calls to the methods marked
 * Conditional are left out of any caller compiled without Symbol, and their arguments are then not
 * evaluated either, so no argument may have a side effect that the game needs. With Symbol
 * defined, most overloads still run an empty body. Clear, Indent and Outdent change the label and
 * the tab depth, and the Debug overload that takes a DebugMode builds a line through Compose and
 * drops it.
 */
using System.Diagnostics;

namespace Stonemark;

/// <summary>
/// Picks the colour in Compose: yellow for warning, red for error, none for normal or any other
/// value.
/// </summary>
public enum DebugMode
{
    normal,
    warning,
    error,
}

/// <summary>The on-screen log, switched off: it takes itself out of the scene, and what is written to it goes nowhere.</summary>
public sealed class DebugLogScene : Singleton<DebugLogScene>
{
    /// <summary>
    /// Qualified with the namespace because the methods named Debug hide the type of that name
    /// inside this class.
    /// </summary>
    private const string Symbol = Stonemark.Debug.Symbol;
    private const DebugType Any = DebugType.none;

    public required Label debugText;

    /// <summary>
    /// Depth that Compose uses when a call gives no positive tab count of its own.
    /// </summary>
    private int tabCount;

    [Conditional(Symbol)]
    public void Clear() => debugText.Text = "";

    [Conditional(Symbol)]
    public void Indent() => tabCount++;

    /// <summary>
    /// Stops at 0, because Compose passes the depth to a string constructor that throws on a
    /// negative count.
    /// </summary>
    [Conditional(Symbol)]
    public void Outdent() => tabCount = Math.Max(0, tabCount - 1);

    [Conditional(Symbol)]
    public void Debug(string log, int numTabs, bool bold, bool newLine, DebugType type, DebugMode mode) =>
        Compose(log, numTabs, bold, newLine, mode);

    [Conditional(Symbol)]
    public void DebugNL(string log, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugNL(string log, int numTabs, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugNL(string log, bool bold, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugNL(string log, int numTabs, bool bold, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugWarningNL(string log, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugWarningNL(string log, int numTabs, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugWarningNL(string log, bool bold, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugWarningNL(string log, int numTabs, bool bold, DebugType type = Any) { }

    // The one form that is not compiled away; like the others, it writes nothing.
    public void DebugErrorNL(string log, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugErrorNL(string log, int numTabs, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugErrorNL(string log, bool bold, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugErrorNL(string log, int numTabs, bool bold, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void Debug(string log, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void Debug(string log, int numTabs, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void Debug(string log, bool bold, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void Debug(string log, int numTabs, bool bold, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugWarning(string log, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugWarning(string log, int numTabs, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugWarning(string log, bool bold, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugWarning(string log, int numTabs, bool bold, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugError(string log, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugError(string log, int numTabs, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugError(string log, bool bold, DebugType type = Any) { }

    [Conditional(Symbol)]
    public void DebugError(string log, int numTabs, bool bold, DebugType type = Any) { }

    /// <summary>
    /// Does not call the base, so neither the Awake log line nor the registration in
    /// StaticReference happens here.
    /// </summary>
    protected override void OnCreated() => SceneObject.Destroy();

    /// <summary>
    /// With tabCount 2, the text Hit, numTabs 0, bold and newLine true and mode error, the result
    /// is a line break, then two tabs and the bold Hit inside red tags.
    /// </summary>
    private string Compose(string log, int numTabs, bool bold, bool newLine, DebugMode mode)
    {
        // A positive numTabs replaces tabCount and is not added to it; 0 or less falls back to
        // tabCount.
        var line = new string('\t', numTabs > 0 ? numTabs : tabCount) + (bold ? $"<b>{log}</b>" : log);
        return (newLine ? "\n" : "") + mode switch
        {
            DebugMode.warning => $"<color=yellow>{line}</color>",
            DebugMode.error => $"<color=red>{line}</color>",
            _ => line,
        };
    }
}
