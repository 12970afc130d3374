/*
 * Admits realtime connections and passes quest changes from the ledger to the users'
 * subscriptions. Admit checks protocol, sender and login, then leaves the socket to a
 * FeedConnection, which calls back into Subscribe and FindUser. Publish runs on each ledger change
 * and pushes to that user's subscribers, or notes the user as behind if there are none. The next
 * Subscribe clears that note and sends the whole list of open quests. One lock guards both
 * collections.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Skeinwire;
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LocalServices;

/// <summary>The realtime endpoint: sends each change of a user's quests to that user's subscriptions.</summary>
internal sealed class QuestFeed(RewardSessions sessions, QuestLedger ledger)
{
    private const string LoginParameter = "header=";

    private readonly List<(string UserId, Action<WebSocketQuest> Push)> subscribers = [];
    /// <summary>
    /// Holds users, not updates: one full list makes up for any number of missed changes.
    /// </summary>
    private readonly HashSet<string> usersBehind = [];
    private readonly Lock gate = new();

    public void Map(LocalSite site)
    {
        // Call Map once for each feed, since a second handler would push every update twice.
        ledger.Changed += Publish;
        site.MapGet("/graphql", Admit);
    }

    /// <summary>Returns the action that ends the subscription. A user who missed an update is first brought up to date.</summary>
    public Action Subscribe(string userId, Action<WebSocketQuest> push)
    {
        bool isBehind;
        // Adding the subscriber and clearing the note are one step, so a concurrent Publish either
        // finds the subscriber or has already left the note.
        lock (gate)
        {
            subscribers.Add((userId, push));
            isBehind = usersBehind.Remove(userId);
        }

        // Done outside the lock on purpose. OpenQuests takes the ledger's lock, while Publish
        // arrives holding that lock and then takes this one; the opposite order here could
        // deadlock.
        if (isBehind)
        {
            push(new WebSocketQuest { quests = ledger.OpenQuests(userId) });
        }

        return () =>
        {
            // Publish pushes under this lock, so once the action returns, no later change reaches
            // the subscription.
            lock (gate)
            {
                subscribers.Remove((userId, push));
            }
        };
    }

    /// <summary>The user whose token a login carries.</summary>
    public string? FindUser(RealtimeLogin? login) =>
        login?.Authorization.Split(' ') is ["Bearer", var token] ? sessions.FindOwner(token) : null;

    private static RealtimeLogin? ReadLogin(QueryString query)
    {
        // The Base64 comes unescaped, and the usual query parser would read its plus signs as spaces.
        var parameter = query.Value?.TrimStart('?').Split('&')
            .FirstOrDefault(part => part.StartsWith(LoginParameter, StringComparison.Ordinal));
        var base64 = Uri.UnescapeDataString(parameter?[LoginParameter.Length..] ?? "");
        // Base64 turns four characters into at most three bytes, so a buffer as long as the text
        // is always big enough, and a false result means malformed text.
        var bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out var length)
            ? WireJson.Read<RealtimeLogin>(Encoding.UTF8.GetString(bytes, 0, length))
            : null;
    }

    private async Task Admit(HttpContext context)
    {
        // If a client offers both protocols, the older one is chosen, as it stands first.
        var words = new[] { Subprotocol.GraphqlWs, Subprotocol.GraphqlTransportWs }
            .FirstOrDefault(known => context.WebSockets.WebSocketRequestedProtocols.Contains(known.GQL_SUBPROTOCOL));
        // Refusals must come before the socket is accepted, while the response can still carry a
        // status code.
        if (!context.WebSockets.IsWebSocketRequest || words is null)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        else if (!WebPage.IsSentByUs(context.Request))
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
        }
        else if (FindUser(ReadLogin(context.Request.QueryString)) is null)
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
        }
        else
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync(words.GQL_SUBPROTOCOL);
            // Awaited so that the request and its socket stay open until the connection ends.
            await new FeedConnection(socket, words, this).Run(context.RequestAborted);
        }
    }

    private void Publish(string userId, WebSocketQuest update)
    {
        lock (gate)
        {
            var listeners = subscribers.FindAll(subscriber => subscriber.UserId == userId);
            listeners.ForEach(listener => listener.Push(update));
            if (listeners.Count == 0)
            {
                usersBehind.Add(userId);
            }
        }
    }
}

/// <summary>The login of a connection, which every start message repeats.</summary>
internal sealed class RealtimeLogin
{
    /// <summary>
    /// Must be the word Bearer, one space and the token. FindUser returns null for another scheme,
    /// another case or a second space.
    /// </summary>
    public string Authorization = "";
}
