namespace Stonemark;

/// <summary>Where every analytics event is raised. Events are dropped until the backend is available, and none throws.</summary>
public static class AnalyticsManager
{
    /// <summary>Sent in place of a value that is not known.</summary>
    public const string Unset = "unset";

    public static void LogEvent(string name) => SendWithEcho(resolver =>
    {
        Log.Info($"LogEvent {name}");
        resolver.LogEvent(name);
    });

    public static void LogEvent(string name, string parameterName, int parameterValue) =>
        SendQuietly(resolver => resolver.LogEvent(name, parameterName, parameterValue));

    public static void LogEvent(string name, string parameterName, long parameterValue) =>
        SendQuietly(resolver => resolver.LogEvent(name, parameterName, parameterValue));

    public static void LogEvent(string name, string parameterName, double parameterValue) =>
        SendQuietly(resolver => resolver.LogEvent(name, parameterName, parameterValue));

    public static void LogEvent(string name, string parameterName, string parameterValue) =>
        SendQuietly(resolver => resolver.LogEvent(name, parameterName, parameterValue));

    public static void LogEvent(string name, params AnalyticsParameter[] parameters) => SendWithEcho(resolver =>
    {
        Log.Info($"LogEvent {name}\n\n{string.Join('\n', parameters.Select(each => each?.AnalyticsParameterToString()))}");
        resolver.LogEvent(name, parameters);
    });

    public static List<AnalyticsParameter> CollectAnalyticParameters() =>
        [.. Scene.FindAll<IAnalyticTrackable>().Select(trackable => trackable.ToAnalyticParameter())];

    private static void SendWithEcho(Action<FirebaseResolver> send)
    {
        if (FirebaseManager.Instance is not { } manager)
        {
            Log.Warning("[AnalyticsManager] Log event - FirebaseManager instance is NULL");
        }
        else if (manager.FirebaseResolver is { FireBaseEnabled: true } resolver)
        {
            BestEffort.Run(() => send(resolver), exception => $"{exception}\n{exception.InnerException}");
        }
        else
        {
            Log.Warning("LogEvent firebaseEnabled False");
        }
    }

    private static void SendQuietly(Action<FirebaseResolver> send)
    {
        if (FirebaseManager.Instance is { FirebaseResolver: { FireBaseEnabled: true } resolver })
        {
            BestEffort.Run(() => send(resolver));
        }
    }
}
