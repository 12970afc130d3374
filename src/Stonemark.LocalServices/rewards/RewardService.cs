using Microsoft.AspNetCore.Http;
using Stonemark.LootwellPortal.Scripts;
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LocalServices;

/// <summary>Stands in for the reward service: the REST calls, the pictures, the quest pages and the realtime feed.</summary>
internal sealed class RewardService
{
    private readonly HashSet<string> apiKeys;
    private readonly RewardSessions sessions;
    private readonly QuestLedger ledger;
    private readonly string origin;

    private RewardService(PortalData settings, RewardSessions sessions, QuestLedger ledger, string origin)
    {
        apiKeys = [.. settings.ApiKeys.SelectMany(group => new[] { group.APIKeyAndroid, group.APIKeyIos }).Except([""])];
        this.sessions = sessions;
        this.ledger = ledger;
        this.origin = origin;
    }

    /// <param name="origin">Where the site is served, for the links in replies.</param>
    /// <param name="secret">Signs the session tokens. With the same one, they outlast a restart.</param>
    public static void Map(LocalSite site, Application application, PortalData settings, string origin, string secret)
    {
        var sessions = new RewardSessions(secret);
        var ledger = new QuestLedger(application, origin);
        new RewardService(settings, sessions, ledger, origin).MapCalls(site);
        new QuestFeed(sessions, ledger).Map(site);
        new QuestPage(ledger).Map(site);
        RewardPictures.Map(site, application.Platform.Assets);
    }

    /// <summary>Posts are read as one record, and answered with another or with a bare status code.</summary>
    private static void MapCall<TRequest>(LocalSite site, string path, Func<HttpRequest, TRequest, object> answer)
        where TRequest : class => site.MapPost(path, async context =>
        {
            using var body = new StreamReader(context.Request.Body);
            var request = WireJson.Read<TRequest>(await body.ReadToEndAsync(context.RequestAborted));
            await Send(context, request is null ? StatusCodes.Status400BadRequest : answer(context.Request, request));
        });

    private static Task Send(HttpContext context, object reply)
    {
        if (reply is int status)
        {
            context.Response.StatusCode = status;
            return Task.CompletedTask;
        }

        context.Response.ContentType = "application/json";
        return context.Response.WriteAsync(WireJson.Write(reply));
    }

    private void MapCalls(LocalSite site)
    {
        site.MapGet("/catalogue/portal", context => Send(context, Catalogues(context.Request)));
        MapCall<InitRequest>(site, "/init", (_, call) => OpenSession(call));
        MapCall<QuestRequest>(site, "/getQuests", (http, call) => Refusal(http, call.lw_uid) ?? Quests(call.lw_uid));
        MapCall<StartRequest>(site, "/startQuest", (http, call) =>
            Refusal(http, call.lwUid) ?? Change(ledger.Start, call.lwUid, call.questId, "This quest cannot be started"));
        MapCall<CancelRequest>(site, "/cancel", (http, call) =>
            Refusal(http, call.lwUid) ?? Change(ledger.Cancel, call.lwUid, call.questId, "This quest cannot be cancelled"));
        MapCall<CollectRequest>(site, "/rewardCollected", (http, call) =>
            Refusal(http, call.lw_uid) ?? Change(ledger.Collect, call.lw_uid, call.quest_id, "There is no reward to collect"));

        object Quests(string userId) => new QuestResponse { success = true, data = ledger.OpenQuests(userId) };

        static object Change(Func<string, OfferedQuest, bool> change, string userId, string questId, string refusal) =>
            RewardOffers.FindQuest(questId) is { } quest && change(userId, quest)
                ? new CollectResponse { success = true }
                : new CollectResponse { success = false, message = refusal };
    }

    /// <summary>The status code for a request whose token is not the named user's.</summary>
    private int? Refusal(HttpRequest request, string userId) => sessions.FindOwner(request.Headers.Authorization) switch
    {
        null => StatusCodes.Status401Unauthorized,
        var owner when owner != userId => StatusCodes.Status403Forbidden,
        _ => null,
    };

    private object OpenSession(InitRequest request)
    {
        if (!apiKeys.Contains(request.api_key))
        {
            return StatusCodes.Status401Unauthorized;
        }

        if (request.identities.cuid.Length == 0)
        {
            return StatusCodes.Status400BadRequest;
        }

        var userId = sessions.UserIdOf(request.identities.cuid);
        return new InitResponse { data = new InitResponseData { lw_uid = userId, session_token = sessions.IssueToken(userId) } };
    }

    private object Catalogues(HttpRequest request) => sessions.FindOwner(request.Headers.Authorization) is null
        ? StatusCodes.Status401Unauthorized
        : new CatalogueResponse { success = true, data = [.. RewardOffers.Rewards.Select(Describe)] };

    private Catalogue Describe(OfferedReward reward) => new()
    {
        catalogueIcon = origin + RewardPictures.PathOf(reward.Art),
        catalogueConfig = new CatalogueConfig { id = reward.Id, amount = reward.Amount },
        id = reward.Id,
        catalogueName = reward.Name,
    };
}
