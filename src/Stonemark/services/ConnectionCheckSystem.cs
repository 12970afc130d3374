/*
 * Alternates between a check and a wait of five seconds, and reports the outcome through
 * IsConnected and OnConnectionUpdate. A check first asks the platform whether a network is
 * reachable, and only then starts the Probe routine, which requests the page. The
 * isCheckingConnection flag keeps OnFrame from starting a second check meanwhile.
 */
namespace Stonemark;

/// <summary>Knows whether the game is online, by probing a web page every few seconds.</summary>
public sealed class ConnectionCheckSystem : BaseComponentSystem
{
    private const float maxWaitTime = 5;
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(2);

    public required string probeUrl;
    public Action<bool>? OnConnectionUpdate;

    private bool isSystemReady;
    private bool isCheckingConnection;
    private float waitTime;
    private Routine? connectionCheckCo;

    public bool IsConnected { get; private set; }

    public override void Initialize() => CheckConnection();

    public override void Deinitialize() => connectionCheckCo?.Stop();

    public override bool IsSystemReady() => isSystemReady;

    protected override void OnFrame()
    {
        // Time spent on a check does not count towards the wait, so the five seconds run from its
        // end.
        if (isCheckingConnection)
        {
            return;
        }

        if (waitTime >= maxWaitTime)
        {
            CheckConnection();
        }
        else
        {
            waitTime += Time.DeltaTime;
        }
    }

    private void CheckConnection()
    {
        isCheckingConnection = true;
        waitTime = 0;
        connectionCheckCo?.Stop();

        if (!Platform.Current.IsNetworkReachable())
        {
            Publish(false);
            isCheckingConnection = false;
            return;
        }

        connectionCheckCo = StartRoutine(Probe());
    }

    private IEnumerable<Wait> Probe()
    {
        var request = Http.Get(probeUrl, ProbeTimeout);
        yield return Wait.Frame;
        yield return Wait.For(request);

        // Published before the system is marked ready, because Publish relies on that to let the
        // first result through.
        Publish(request.Result.Succeeded);
        isSystemReady = true;
        connectionCheckCo = null;
        isCheckingConnection = false;
    }

    private void Publish(bool connected)
    {
        // IsConnected starts out false, so a first answer of "offline" would look like no change.
        // Until the system is ready, every result therefore counts as news.
        var isNews = connected != IsConnected || !isSystemReady;
        IsConnected = connected;
        if (isNews)
        {
            OnConnectionUpdate?.Invoke(connected);
        }
    }
}
