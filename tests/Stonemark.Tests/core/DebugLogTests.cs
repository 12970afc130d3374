/*
 * Counts argument evaluations to show that, without the symbol, the compiler drops each debug call
 * together with its arguments.
 */
namespace Stonemark.Tests;

public sealed partial class DebugLogTests
{
    [Fact]
    public void Without_the_debug_symbol_no_call_to_the_debug_log_is_compiled()
    {
        var evaluated = 0;
        string Message() => $"{++evaluated}";
        // Null does no harm here: a dropped call never touches its receiver, so a call left in
        // would throw.
        DebugLogScene onScreen = null!;

        Debug.Log(Message());
        Debug.LogWarning(Message(), DebugType.ui);
        Debug.LogError(Message());
        Debug.LogException(new InvalidOperationException(Message()));
        Debug.LogWarningFormat(Message());
        Debug.LogErrorFormat(Message());
        Debug.Assert(false, Message());
        onScreen.Debug(Message(), 1, true, true, DebugType.ui, DebugMode.error);
        onScreen.DebugWarning(Message(), numTabs: 2, bold: true);
        onScreen.Clear();

        Assert.Equal(0, evaluated);
    }
}
