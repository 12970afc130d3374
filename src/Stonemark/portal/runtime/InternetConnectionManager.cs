/*
 * Reports false when the platform has no network; otherwise a routine requests the probe address,
 * with a limit of one second, and reports whether that request succeeded.
 */
namespace Stonemark.LootwellPortal.Scripts.Utilities;

/// <summary>Finds out, each time it is asked, whether a web page can be reached.</summary>
public sealed class InternetConnectionManager : Component
{
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(1);

    public required string probeAddress;

    /// <summary>
    /// Without a network the callback runs before this method returns; otherwise at least a frame
    /// later.
    /// </summary>
    public void CheckInternetConnection(Action<bool>? callback)
    {
        if (Platform.Current.IsNetworkReachable())
        {
            StartRoutine(Probe(callback));
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    private IEnumerable<Wait> Probe(Action<bool>? callback)
    {
        var request = Http.Get(probeAddress, ProbeTimeout);
        yield return Wait.Frame;
        yield return Wait.For(request);
        callback?.Invoke(request.Result.Succeeded);
    }
}
