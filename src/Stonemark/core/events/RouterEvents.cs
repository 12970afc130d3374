/*
 * Both channels carry an ERoute and come from the shared table, keyed by their strings.
 */
using static Stonemark.EventChannels;

namespace Stonemark;

/// <summary>Changes of screen.</summary>
public static class RouterEvents
{
    public static UIEvent<ERoute> OnNavigateTo => Channel<ERoute>("Router_OnNavigateTo");

    public static UIEvent<ERoute> OnNavigateFrom => Channel<ERoute>("Router_OnNavigateFrom");
}
