using System.Globalization;
using System.Runtime.CompilerServices;

namespace Stonemark;

/// <summary>Where every analytics event is raised. Events are dropped until the backend is available, and none throws.</summary>
public static class AnalyticsManager
{
    /// <summary>Sent in place of a value that is not known.</summary>
    public const string Unset = "unset";

    public static void LogEvent(string name)
    {
        if (OpenResolver() is not { } resolver)
        {
            return;
        }

        try
        {
            Log.Info($"LogEvent {name}");
            resolver.LogEvent(name);
        }
        catch (Exception exception)
        {
            LogFailure(exception);
        }
    }

    public static void LogEvent(string name, string parameterName, int parameterValue) =>
        SendQuietly(resolver => resolver.LogEvent(name, parameterName, parameterValue));

    public static void LogEvent(string name, string parameterName, long parameterValue) =>
        SendQuietly(resolver => resolver.LogEvent(name, parameterName, parameterValue));

    public static void LogEvent(string name, string parameterName, double parameterValue) =>
        SendQuietly(resolver => resolver.LogEvent(name, parameterName, parameterValue));

    public static void LogEvent(string name, string parameterName, string parameterValue) =>
        SendQuietly(resolver => resolver.LogEvent(name, parameterName, parameterValue));

    // Spawning creatures sends an event each, so the common path makes no closures and builds its echo in one go.
    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (OpenResolver() is not { } resolver)
        {
            return;
        }

        try
        {
            Log.Info(Echo(name, parameters));
            resolver.LogEvent(name, parameters);
        }
        catch (Exception exception)
        {
            LogFailure(exception);
        }
    }

    public static List<AnalyticsParameter> CollectAnalyticParameters() =>
        [.. Scene.FindAll<IAnalyticTrackable>().Select(trackable => trackable.ToAnalyticParameter())];

    /// <summary>The resolver when events may pass, or none after the warning that says why not.</summary>
    private static FirebaseResolver? OpenResolver()
    {
        if (FirebaseManager.Instance is not { } manager)
        {
            Log.Warning("[AnalyticsManager] Log event - FirebaseManager instance is NULL");
            return null;
        }

        if (manager.FirebaseResolver is { FireBaseEnabled: true } resolver)
        {
            return resolver;
        }

        Log.Warning("LogEvent firebaseEnabled False");
        return null;
    }

    // A failure loses only its event, but it is an error all the same: every event of its kind would fail alike.
    private static void LogFailure(Exception exception) =>
        Log.Error($"{exception.Message}\n{exception.InnerException?.Message}");

    private static string Echo(string name, AnalyticsParameter[] parameters)
    {
        var echo = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[256]);
        echo.AppendLiteral("LogEvent ");
        echo.AppendFormatted(name);
        echo.AppendLiteral("\n\n");
        for (var i = 0; i < parameters.Length; i++)
        {
            if (i > 0)
            {
                echo.AppendLiteral("\n");
            }

            parameters[i]?.AppendText(ref echo);
        }

        return echo.ToStringAndClear();
    }

    /// <summary>Sends without an echo, and without a warning when the backend is not available.</summary>
    private static void SendQuietly(Action<FirebaseResolver> send)
    {
        if (FirebaseManager.Instance is not { FirebaseResolver: { FireBaseEnabled: true } resolver })
        {
            return;
        }

        try
        {
            send(resolver);
        }
        catch (Exception exception)
        {
            LogFailure(exception);
        }
    }
}
