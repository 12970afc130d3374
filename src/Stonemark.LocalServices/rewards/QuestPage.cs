/*
 * Serves one address for both looking at a quest and finishing it. Show finds the quest and player
 * in the query, lets a POST finish the quest through the ledger, and then picks the content by the
 * state it reads back. A started quest gets the playable toy, whose script submits the form once
 * the goal is reached; other states get a notice. The class keeps no state of its own, so
 * reloading shows whatever the ledger holds.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Stonemark.LocalServices;

/// <summary>The page that a quest's link opens: a toy that stands in for the other game, and finishes the quest.</summary>
internal sealed class QuestPage(QuestLedger ledger)
{
    private const string Path = "/quest";

    /// <summary>
    /// Returns a path without an origin, which QuestLedger puts in front. The names id and player
    /// must match those that Show reads.
    /// </summary>
    public static string PathOf(string userId, OfferedQuest quest) => $"{Path}?id={quest.Id}&player={userId}";

    public void Map(LocalSite site)
    {
        site.MapGet(Path, context => Show(context, finish: false));
        site.MapPost(Path, context => Show(context, finish: true));
    }

    /// <summary>
    /// The form has no action, so it posts to the page's own address and repeats id and player. Its
    /// button is hidden by the script, and so remains usable where scripts are off. With a goal of
    /// 5, the fifth tap brings the bar to its maximum, disables the target and submits after 350
    /// ms, when the 300 ms animation is over. Doubled braces insert values here; single ones belong
    /// to the script.
    /// </summary>
    private static string Toy(OfferedQuest quest) => $$"""
        <p>{{WebUtility.HtmlEncode(quest.Description)}} <b>{{WebUtility.HtmlEncode(quest.Game.HowToPlay)}}</b></p>
        <div class="field">
          <button id="target" aria-label="Tap here">
            <img src="{{RewardPictures.PathOf(quest.Game.Art)}}" alt="" draggable="false">
          </button>
        </div>
        <p class="score"><progress value="0" max="{{quest.Goal}}"></progress><b><output>0</output> / {{quest.Goal}}</b></p>
        <form method="post"><button>Finish the quest</button></form>
        <script>
          const target = document.querySelector("#target"), bar = document.querySelector("progress");
          document.forms[0].hidden = true;
          target.onclick = () => {
            document.querySelector("output").value = ++bar.value;
            target.style.left = 14 + Math.random() * 72 + "%";
            target.style.top = 22 + Math.random() * 56 + "%";
            target.animate([{ scale: 1.35, rotate: "-18deg" }, { scale: 1, rotate: "0deg" }], 300);
            if (bar.value >= bar.max) {
              target.disabled = true;
              setTimeout(() => document.forms[0].submit(), 350);
            }
          };
        </script>
        """;

    /// <summary>
    /// The text goes in as HTML, so the caller's tags take effect.
    /// </summary>
    private static string Notice(string artKey, string html) => $"""
        <div class="field"><img class="prize" src="{RewardPictures.PathOf(artKey)}" alt=""></div>
        <p>{html}</p>
        """;

    /// <summary>
    /// Ground must be a six-digit hex colour, because one gradient appends AA for transparency:
    /// #336699 becomes #336699AA, about two thirds opaque. A named colour would make the whole
    /// background declaration invalid. Centring uses the translate property and the bobbing uses
    /// transform, so neither overrides the other.
    /// </summary>
    private static string Style(PartnerGame game) => $$"""
        <style>
          h2 { margin: -.6rem 0 0; }
          .field { position: relative; height: 19rem; margin-top: 1rem; overflow: hidden;
                   border: 4px solid; border-radius: 1.2rem;
                   background: radial-gradient(75% 42% at 22% 108%, {{game.Ground}} 99%, transparent),
                               radial-gradient(70% 34% at 85% 102%, {{game.Ground}}AA 99%, transparent),
                               radial-gradient(circle at 84% 20%, #FFF8 2rem, transparent 2.05rem), {{game.Sky}}; }
          #target, .prize { position: absolute; left: 50%; top: 50%; translate: -50% -50%; }
          #target { padding: 0; border: 0; background: none; transition: left .25s, top .25s; }
          #target img { display: block; width: 6rem; }
          .prize { width: 11rem; }
          .score { display: flex; gap: 1rem; align-items: center; }
          progress { flex: 1; height: 1.8rem; accent-color: #4FB53A; }
          small { opacity: .7; }
          @media (prefers-reduced-motion: no-preference) { .field img { animation: bob 1s ease-in-out infinite alternate; } }
          @keyframes bob { from { transform: translateY(4%) rotate(-3deg); } to { transform: translateY(-4%) rotate(3deg); } }
        </style>
        """;

    private Task Show(HttpContext context, bool finish)
    {
        // A missing id and an unknown one both end here, before the ledger is touched.
        if (RewardOffers.FindQuest(context.Request.Query["id"]) is not { } quest)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return WebPage.Send(context, "No such quest", "<p>Choose a quest in Stonemark's reward portal.</p>");
        }

        var userId = context.Request.Query["player"].ToString();
        // A POST that fails this check changes nothing and is answered like a GET.
        if (finish && WebPage.IsSentByUs(context.Request))
        {
            // The result can be ignored: the ledger finishes only a started quest, so a form sent
            // twice has no further effect, and the page below shows the state either way.
            ledger.Finish(userId, quest);
        }

        var reward = RewardOffers.RewardOf(quest);
        // Read after the finish, so the POST that completes a quest already answers with the
        // notice about claiming. The last case covers quests never started and cancelled ones.
        var content = ledger.StateOf(userId, quest) switch
        {
            QuestLedger.Started => Toy(quest),
            QuestLedger.Collectible => Notice(
                reward.Art,
                $"<b>Quest complete!</b> Open the reward portal in Stonemark to claim: {reward.Name} ({reward.Amount})."),
            QuestLedger.Completed => Notice(reward.Art, "You have claimed this reward. Thank you for playing!"),
            _ => Notice(quest.Game.Art, "This quest is not running. Start it in Stonemark's reward portal, and come back."),
        };
        // The style travels with the content because its colours depend on the game.
        return WebPage.Send(context, quest.Game.Name, $"""
            {Style(quest.Game)}
            <h2>{WebUtility.HtmlEncode(quest.Title)}</h2>
            {content}
            <small>This little game comes from Stonemark itself, on your own computer, and costs nothing.</small>
            """);
    }
}
