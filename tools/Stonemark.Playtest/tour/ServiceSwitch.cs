namespace Stonemark.Playtest;

/// <summary>Stands between the game and the local service, to take the service away or to keep the game waiting for it.</summary>
internal sealed class ServiceSwitch : DelegatingHandler
{
    public bool IsDown { get; set; }

    /// <summary>Requests for quests wait for this.</summary>
    public Task QuestsReady { get; set; } = Task.CompletedTask;

    public Platform Insert(Platform platform)
    {
        InnerHandler = platform.Http;
        return platform with { Http = this };
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (IsDown)
        {
            throw new HttpRequestException(HttpRequestError.ConnectionError, "The service has been switched off.");
        }

        if (request.RequestUri?.AbsolutePath == "/getQuests")
        {
            await QuestsReady.ConfigureAwait(false);
        }

        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
