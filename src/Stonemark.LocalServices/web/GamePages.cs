using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Stonemark.LocalServices;

/// <summary>The connection probe, and the pages that the game's prompts link to.</summary>
internal static class GamePages
{
    public const string FeedbackFolder = "feedback";

    private const int MaxFeedbackLength = 4000;

    private static readonly Lock Naming = new();

    public static void Map(LocalSite site, IFileStore files, TimeProvider time)
    {
        site.MapGet("/ping", context => context.Response.WriteAsync("ok"));
        site.MapGet("/privacy-policy", context => PrivacyPolicy(context, files));
        site.MapGet("/terms-of-service", Terms);
        site.MapGet("/listing", Listing);
        site.MapGet("/feedback", FeedbackForm);
        site.MapPost("/feedback", context => KeepFeedback(context, files, time));
    }

    private static Task PrivacyPolicy(HttpContext context, IFileStore files) => WebPage.Send(context, "Privacy policy", $"""
        <p>With the settings that it ships with, Stonemark sends nothing to anyone. Even this page comes from the game itself,
        on your own computer.</p>
        <p>The game keeps these things in <code>{WebUtility.HtmlEncode(files.PathOf(""))}</code>:</p>
        <ul>
          <li>your progress and settings;</li>
          <li>a log, and a record of play events such as battles started and adverts watched;</li>
          <li>random ids, which say nothing about you or your computer;</li>
          <li>any feedback that you write.</li>
        </ul>
        <p>Delete that folder while the game is closed, and all of it is gone.</p>
        """);

    private static Task Terms(HttpContext context) => WebPage.Send(context, "Terms of service", """
        <p>Stonemark is yours to play. It needs no account and takes no payments.</p>
        <p>Coins, gems, tickets and other rewards exist only in the game, and cannot be exchanged for money.</p>
        <p>Your progress is kept on this computer and nowhere else, so nobody can restore it if it is deleted. The game comes as
        it is, without a warranty.</p>
        """);

    private static Task Listing(HttpContext context) => WebPage.Send(context, "Thank you for playing", """
        <p><b>Stonemark</b> is a lane-battle game: spend mana, call your creatures, and break the opposing portal.</p>
        <p>This copy did not come from a store, so there is nowhere to leave a rating. If you enjoy it, tell a friend, or
        <a href="/feedback">write down what you think</a>.</p>
        """);

    private static Task FeedbackForm(HttpContext context) => WebPage.Send(context, "Feedback", $"""
        <p>What would make Stonemark better? Your note is saved as a file on this computer, for you to pass on if you wish.</p>
        <form method="post" action="/feedback">
          <input type="hidden" name="player" value="{WebUtility.HtmlEncode(context.Request.Query[StoreReviewUI.UserIdField])}">
          <p><textarea name="text" rows="8" maxlength="{MaxFeedbackLength}" aria-label="Your feedback" required></textarea></p>
          <button>Save</button>
        </form>
        """);

    private static async Task KeepFeedback(HttpContext context, IFileStore files, TimeProvider time)
    {
        var request = context.Request;
        var isOurForm = request.HasFormContentType && WebPage.IsSentByUs(request);
        var form = isOurForm ? await ReadForm(request) : FormCollection.Empty;
        var text = form["text"].ToString();
        if (text.Length == 0)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        // The form's limit binds only a browser that keeps to it. It counts a line break once, which is sent as two.
        if (text.ReplaceLineEndings("\n").Length > MaxFeedbackLength)
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }

        var name = KeepNote(files, time, JsonSerializer.Serialize(new { player = form["player"].ToString(), text }));
        var place = WebUtility.HtmlEncode(files.PathOf(name));
        await WebPage.Send(context, "Thank you", $"<p>Your note is in <code>{place}</code>.</p>");
    }

    /// <summary>Writes a note under its time, numbered when others came in the same millisecond, and waits until it is kept.</summary>
    private static string KeepNote(IFileStore files, TimeProvider time, string note)
    {
        var stamp = FormattableString.Invariant($"{FeedbackFolder}/{time.GetUtcNow():yyyyMMdd-HHmmss-fff}");
        string name;
        lock (Naming)
        {
            name = Enumerable.InfiniteSequence(1, 1)
                .Select(number => number == 1 ? $"{stamp}.json" : FormattableString.Invariant($"{stamp}-{number}.json"))
                .First(candidate => !files.Exists(candidate));
            files.WriteText(name, note);
        }

        // The reply says where the note is, so it must be there.
        files.Flush();
        return files.Exists(name) ? name : throw new IOException($"{files.PathOf(name)} could not be written.");
    }

    /// <summary>Nothing for a body that is not the form that it claims to be, which is refused like an empty note.</summary>
    private static async Task<IFormCollection> ReadForm(HttpRequest request)
    {
        try
        {
            return await request.ReadFormAsync();
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            return FormCollection.Empty;
        }
    }
}
