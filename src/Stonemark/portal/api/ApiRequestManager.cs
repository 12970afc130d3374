namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>Runs JSON requests as routines, and hands each reply or error to a callback in a later frame.</summary>
public class ApiRequestManager : Component
{
    /// <summary>Long enough for any service that is alive; it is there so that no caller waits for ever.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(100);

    public enum API_METHOD
    {
        POST,
        GET,
        PUT,
        DELETE,
    }

    public void Post(
        string url, string? body, IReadOnlyDictionary<string, string>? headers, Action<string>? success, Action<string>? error) =>
        StartRoutine(REST_APIRequest(url, body, headers, success, error, API_METHOD.POST));

    public void Get(string url, IReadOnlyDictionary<string, string>? headers, Action<string>? success, Action<string>? error) =>
        StartRoutine(REST_APIRequest(url, "", headers, success, error, API_METHOD.GET));

    public static IEnumerable<Wait> REST_APIRequest(
        string uri,
        string? jsonData,
        IReadOnlyDictionary<string, string>? customHeaders,
        Action<string>? success,
        Action<string>? error,
        API_METHOD method)
    {
        // Bodies and headers carry the api key and the session token, and stay out of the log.
        Log.Info($"APIRequestManager.REST_APIRequest: Method: {method}{uri}");
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Content-Type"] = "application/json" };
        foreach (var (name, value) in customHeaders ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            headers[name] = value;
        }

        var request = Http.Send(new HttpMethod(method.ToString()), uri, Patience, jsonData ?? "", headers);
        yield return Wait.Frame;
        yield return Wait.For(request);

        if (request.Result.Error is { } failure)
        {
            Log.Error($"Error: {failure}");
            error?.Invoke(failure);
        }
        else
        {
            success?.Invoke(request.Result.Text);
        }
    }
}
