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

    /// <summary>Hands over the whole outcome, for a caller that must tell a reply from the service from one that never came.</summary>
    public void Send(
        API_METHOD method, string url, string? body, IReadOnlyDictionary<string, string>? headers, Action<HttpResult> done) =>
        StartRoutine(Request(url, body, headers, method, done));

    public static IEnumerable<Wait> REST_APIRequest(
        string uri,
        string? jsonData,
        IReadOnlyDictionary<string, string>? customHeaders,
        Action<string>? success,
        Action<string>? error,
        API_METHOD method) => Request(uri, jsonData, customHeaders, method, result =>
        {
            if (result.Error is { } failure)
            {
                error?.Invoke(failure);
            }
            else
            {
                success?.Invoke(result.Text);
            }
        });

    private static IEnumerable<Wait> Request(
        string uri,
        string? jsonData,
        IReadOnlyDictionary<string, string>? customHeaders,
        API_METHOD method,
        Action<HttpResult> done)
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
        }

        done(request.Result);
    }
}
