/*
 * Covers the quest cards behind a reward tile: their order, starting and giving up a quest,
 * opening its link, and retrying failed requests. InShopWith serves the given quests, which share
 * one reward by default, so tapping the first tile shows them all as candidates for the three
 * cards. A test then scripts the reply to a start or cancel request, taps a card's button, and
 * compares the cards, the opened links and the requests sent.
 */
using Stonemark.LootwellPortal.Scripts;
using static Stonemark.Tests.PortalVisit;

namespace Stonemark.Tests;

public sealed class QuestsViewTests
{
    private const string StartQuest = "/startQuest";

    /// <param name="states">One letter for each quest, whose id is its index: open, started or completed.</param>
    [Theory]
    [InlineData("o", "0,,")]
    [InlineData("cc", ",,")]
    [InlineData("ocoooo", "0,2,3")]
    [InlineData("ooso", "2,0,1")]
    [InlineData("oooso", "3,0,1")]
    public void Three_cards_show_with_a_started_quest_on_top(string states, string expected)
    {
        using var visit = InShopWith([.. states.Select((state, index) =>
            Quest($"{index}", state switch { 's' => "started", 'c' => "completed", _ => "created" }))]);

        visit.TapTile(1);

        // Completed quests are left out, a started one moves to the top, and the list is cut at
        // three. For "ooso" that puts 2 first, followed by 0 and 1, and leaves nothing out but 3
        // in the longer "oooso" style of case would be 2.
        Assert.Equal(expected, string.Join(',', visit.Cards));
        Assert.Equal(states.Contains('s'), visit.Game.IsVisible("QuestRuns"));
        // Start needs an open quest and none running, so it is unavailable both for "cc" and for
        // any case with an "s".
        Assert.Equal(states.Contains('o') && !states.Contains('s'), visit.Game.CanTap("Quest1/Start"));
    }

    [Fact]
    public void A_started_quest_locks_the_others_reopens_its_link_without_a_request_and_can_be_given_up()
    {
        using var visit = InShopWith(Quest("a"), Quest("b"));
        var game = visit.Game;
        visit.Network.Answer(StartQuest, Accepted);
        visit.Network.Answer("/cancel", Accepted);
        visit.TapTile(1);
        Assert.False(game.CanTap("Quest2/Cancel"));

        game.Tap("Quest2/Start").Wait(seconds: 0.1);
        // The card of quest b moves to the top but keeps its name, so Quest2 still means b below,
        // and Quest1 is the locked card of a.
        Assert.Equal(["b", "a", ""], visit.Cards);
        Assert.False(game.CanTap("Quest1/Start"));

        // The state is set by hand on the second quest of the first reward, so that the next tap
        // meets a quest marked as started.
        visit.Given.RewardQuests.GetAt(0).Value[1].state = "started";
        game.Tap("Quest2/Start");
        Assert.Equal(["/b", "/b"], visit.OpenedLinks.Select(link => link.AbsolutePath));
        // Two links but a single request: the second tap reopened the link without asking the
        // service.
        Assert.Single(visit.Network.SentTo(StartQuest));

        game.Tap("Quest2/Cancel").Wait(seconds: 0.1);
        Assert.True(game.CanTap("Quest1/Start"));
        Assert.False(game.IsVisible("QuestRuns"));
    }

    [Fact]
    public void A_start_answered_after_the_player_has_left_the_quests_marks_the_quest_running_and_nothing_more()
    {
        using var visit = InShopWith(Quest("a"));
        var game = visit.Game;
        var answer = visit.Network.Hold(StartQuest);
        var sessions = visit.Network.SentTo("/init").Count;
        // The player goes back to the shop while the reply is still held.
        visit.TapTile(1).Tap("Quest1/Start").Tap("QuestsView/Back").Wait(seconds: 1);

        answer(Accepted);
        game.Wait(seconds: 1);
        Assert.True(game.IsVisible("ShopView"));
        // The late reply must not cause a new session, open the browser or change the screen; the
        // quest merely shows as running on the next visit.
        Assert.Equal(sessions, visit.Network.SentTo("/init").Count);
        Assert.Empty(visit.OpenedLinks);

        visit.TapTile(1);
        Assert.True(game.IsVisible("QuestRuns"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("calc.exe")]
    public void A_link_that_is_no_web_address_is_not_opened(string link)
    {
        using var visit = InShopWith(Quest("a", link: link));
        visit.Network.Answer(StartQuest, Accepted);

        visit.TapTile(1).Tap("Quest1/Start").Wait(seconds: 0.1);
        // The first tap opens a link after a request and the second reopens it for a started
        // quest, so both ways have to refuse the address.
        visit.Given.RewardQuests.GetAt(0).Value[0].state = "started";
        visit.Game.Tap("Quest1/Start");

        Assert.True(visit.Game.CanTap("Quest1/Cancel"));
        Assert.Empty(visit.OpenedLinks);
    }

    [Theory]
    [InlineData("created", "Start", StartQuest)]
    [InlineData("started", "Cancel", "/cancel")]
    public void A_failing_request_is_retried_five_times_and_then_reported_with_its_first_error(
        string state, string button, string path)
    {
        using var visit = InShopWith(Quest("a", state));
        var errors = new List<string>();
        visit.Manager.SubscribePortalCallbacks(new PortalCallbacks
        {
            OnStartQuestFailure = (error, _, _) => errors.Add($"Start {error}"),
            OnCancelQuestFailure = (error, _, _) => errors.Add($"Cancel {error}"),
        });
        // The first reply carries the message to be reported. Later replies are rubbish, which
        // shows that their errors do not replace it.
        visit.Network.Answer(path, """{"success": false, "message": "first"}""");
        visit.TapTile(1).Tap($"Quest1/{button}").Wait(seconds: 0.1);
        visit.Network.Answer(path, "rubbish");
        visit.Game.FrameSeconds = 0.1;

        visit.Game.Wait(seconds: 61);
        // About 61.1 seconds have passed. Doubling waits from 2 seconds put the requests at 0, 2,
        // 6, 14, 30 and 62, so five are out and nothing is reported yet.
        Assert.Equal((5, 0), (visit.Network.SentTo(path).Count, errors.Count));
        Assert.True(visit.Game.IsVisible("Quest1/Retrying"));

        visit.Game.Wait(seconds: 2);
        Assert.Equal(6, visit.Network.SentTo(path).Count);
        // The button's name in the text shows that the matching callback was called, and called
        // once.
        Assert.Equal([$"{button} first"], errors);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Retries_end_with_a_success_or_with_the_card(bool staysOnView, int requests)
    {
        using var visit = InShopWith(Quest("a"));
        visit.Network.Break(StartQuest);
        visit.TapTile(1).Tap("Quest1/Start").Wait(seconds: 1);
        visit.Network.Answer(StartQuest, Accepted);

        if (!staysOnView)
        {
            visit.Game.Tap("QuestsView/Back");
        }

        // Nine seconds in all would cover retries at 2 and 6 seconds, so a request sent after the
        // success would be counted.
        visit.Game.Wait(seconds: 8);
        Assert.Equal(requests, visit.Network.SentTo(StartQuest).Count);
        // The first request always fails here, so a link opens only if there was a second one.
        Assert.Equal(requests - 1, visit.OpenedLinks.Count);
    }
}
