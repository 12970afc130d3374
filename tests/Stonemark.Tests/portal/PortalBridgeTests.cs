/*
 * Checks where the game and the reward portal meet: when a session may start, how the battle clock
 * and the sound switch follow the portal, and what a claim pays and reports. Apart from the remote
 * switch test, the tests take a PortalVisit, which begins on the home screen with a session up,
 * and drive it with taps, waits and changes of focus. Results are read from the game's singletons,
 * its save and its recorded events. Claim carries a visit up to a tapped reward, and LastSent
 * turns an event into text that can be compared. The visit owns the running game, so each test
 * disposes it.
 */
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.Tests;

public sealed class PortalBridgeTests
{
    /// <summary>
    /// These are four parameters, so an event that carries nothing else of its own is read with a
    /// count of 4, and one that adds two reward parameters with a count of 6.
    /// </summary>
    private const string Placement = "adPlatform=Lootwell adNetwork=Lootwell adFormat=LWPortal adPlacement=FloatingIcon2";

    [Fact]
    public void The_remote_switch_holds_the_session_back_until_a_snapshot_allows_it()
    {
        var network = new ScriptedNetwork();
        // The saved switch has padding and capitals and must still be understood as off. TestGame
        // is started directly because PortalVisit.Start waits for a session, which this save holds
        // back.
        using var game = TestGame.Start(
            Saves.AfterTutorial.WithFile("remote-config.json", """{"lwInitialize": " FALSE "}"""),
            new GameOptions { AdjustPlatform = network.Insert });
        var snapshot = new AppFirebaseRemoteConfig();

        Publish();
        Assert.Empty(network.SentTo("/init"));
        // A value that is neither true nor false lets the session start, so only a clear refusal
        // holds it back.
        snapshot.AddParameter(AppFirebaseRemoteConfig.PortalInitializeKey, "perhaps");
        Publish();

        // Assert.Single also proves that the handler was subscribed and that the second snapshot
        // caused exactly one session request.
        var user = WireJson.Read<InitRequest>(Assert.Single(network.SentTo("/init")).Body ?? "")?.identities;
        Assert.Equal(user?.cuid, user?.fb_anid);
        // The equality above would also hold for two nulls, so the ids must be shown to be filled
        // in as well.
        Assert.All([user?.cuid, user?.af_id], id => Assert.False(string.IsNullOrEmpty(id)));
        Assert.True(LootwellManager.Instance.ManagerReady);

        void Publish()
        {
            FirebaseManager.Instance.OnRemoteConfigUpdate?.Invoke(snapshot);
            game.Wait(seconds: 0.5);
        }
    }

    [Fact]
    public void A_late_push_token_closes_the_portal_and_opens_a_new_session()
    {
        using var visit = PortalVisit.Start();
        visit.Open();

        NotificationsManager.Instance.OnNotificationsTokenUpdate?.Invoke("late");
        visit.Game.Wait(seconds: 1);

        Assert.False(visit.Game.IsVisible("ShopView"));
        // The session from the start has already sent an /init, so the last request is the one
        // that must carry the new token.
        Assert.Contains("\"fb_cmt\":\"late\"", visit.Network.SentTo("/init")[^1].Body);
        Assert.Equal("isUsingCustomerId=true isUsingAppsFlyerId=true isUsingFbCmtId=true", LastSent(visit, "LWInit", 3));
    }

    [Fact]
    public void A_battle_waits_behind_the_open_portal()
    {
        using var visit = PortalVisit.Start();
        visit.Game.Tap("Play").WaitFor("Pause").WaitFor("OpenPortal");
        var clock = GameplayManager.Instance.timeSystem;

        // The battle is already running here, so the pause that follows comes from the portal.
        visit.Open();
        Assert.True(clock.IsPaused);
        visit.Game.Tap("ShopView/Close").Wait(seconds: 0.5);

        Assert.False(clock.IsPaused);
        Assert.Equal([Placement, Placement], [LastSent(visit, "AdOpened", 4), LastSent(visit, "AdClosed", 4)]);
    }

    [Fact]
    public void A_battle_waits_behind_a_portal_that_opened_during_an_advert()
    {
        using var visit = PortalVisit.Start();
        var game = visit.Game;
        game.Tap("Play").WaitFor("Pause").WaitFor("OpenPortal").WaitFor("ManaBooster");
        var clock = GameplayManager.Instance.timeSystem;

        // The portal checks the connection before it shows, and the booster's advert begins in between.
        game.Tap("OpenPortal").Tap("ManaBooster").Wait(BattlePlay.AdvertSeconds + 1);
        // The wait outlasts the advert by a second, so a clock that is still paused is held by the
        // portal and not by the advert. PortalVisit.Open would not do above, as it waits for the
        // shop before the booster could be tapped.
        Assert.Equal((true, true), (visit.IsOpen, clock.IsPaused));
        game.Tap("ShopView/Close").Wait(seconds: 0.5);

        Assert.False(clock.IsPaused);
    }

    [Fact]
    public void A_portal_whose_connection_check_ends_while_the_window_is_away_stays_shut()
    {
        using var visit = PortalVisit.Start();
        var game = visit.Game;
        game.Tap("Play").WaitFor("Pause").WaitFor("OpenPortal");

        // Focus goes right after the tap, while the connection check is pending. The last second
        // gives a late result time to open the portal wrongly.
        game.Tap("OpenPortal").LoseFocus().Wait(seconds: 0.5).RegainFocus().Wait(seconds: 1);

        Assert.Equal((false, false), (visit.IsOpen, GameplayManager.Instance.timeSystem.IsPaused));
    }

    [Fact]
    public void A_battle_started_in_the_frame_that_opens_the_portal_waits_behind_it()
    {
        using var visit = PortalVisit.Start();

        // Both taps fall in one frame, so the battle begins while the portal is still on its way
        // to opening. Waiting for the route first makes sure that there is a battle to pause.
        visit.Game.TapTogether("OpenPortal", "Play").WaitUntil(() => visit.Game.Route == ERoute.Game).Wait(seconds: 1);

        Assert.Equal((true, true), (visit.IsOpen, GameplayManager.Instance.timeSystem.IsPaused));
    }

    [Fact]
    public void A_battle_stays_paused_while_the_player_is_away_in_the_browser()
    {
        using var visit = PortalVisit.Start();
        visit.Game.Tap("Play").WaitFor("Pause").WaitFor("OpenPortal");
        var clock = GameplayManager.Instance.timeSystem;

        visit.Open().LoseFocus().Wait(seconds: 0.5);
        // Losing focus closes the portal, yet the clock must not start again until focus returns.
        Assert.Equal((false, true), (visit.IsOpen, clock.IsPaused));
        visit.Game.RegainFocus();

        Assert.False(clock.IsPaused);
        Assert.DoesNotContain(visit.Game.Host.Audio.Played, sound => sound.IsPaused);
    }

    [Fact]
    public void The_sound_switch_silences_the_portal()
    {
        using var visit = PortalVisit.Start();
        var game = visit.Game;
        visit.Open().Tap("ShopView/Close");

        game.Tap("Settings").Wait(seconds: 0.5).Tap("Sound").Tap("SettingsPopup/Close").Wait(seconds: 0.5);
        visit.Open().Tap("ShopView/Close");

        // Each visit plays two portal clips. After the switch they are still recorded, but with a
        // gain of zero, hence two audible sounds followed by two silent ones.
        Assert.Equal(
            [true, true, false, false],
            game.Host.Audio.Played.Where(sound => sound.Clip.Name.Contains("portal-")).Select(sound => sound.Gain > 0));
    }

    [Fact]
    public void A_claim_pays_and_reports_the_games_own_amount_whatever_the_service_shows()
    {
        using var visit = Claim("gem-handful", PortalVisit.Accepted);
        var step = $"lwUid={visit.Manager.LwUserId} questId=q questName=q";
        // The expected amount is read from the game's content, so the test follows a change in the
        // reward table.
        var gems = visit.Game.Content.GetRewardIdRelationship("gem-handful").amount;

        Assert.Equal(gems, visit.Game.SavedGems);
        // The first event repeats the name and amount that the service showed, while the success
        // event and the save use the game's own. The count of 5 is the three parameters in step
        // plus the two for the reward.
        Assert.Equal($"{step} rewardName=Hoard rewardAmount=9999", LastSent(visit, "LWQuestRewardCollect", 5));
        Assert.Equal($"{step} rewardName=Gems rewardAmount={gems}", LastSent(visit, "LWQuestRewardCollectSuccess", 5));
        Assert.Equal($"{Placement} adUnitName=q rewardType=Gems", LastSent(visit, "AdRewardGranted", 6));
        Assert.Equal($"{Placement} rewardType=Gems rewardAmount={gems}", LastSent(visit, "AdRewardRedeemed", 6));
    }

    [Fact]
    public void A_refused_claim_pays_nothing_and_reports_the_services_message()
    {
        using var visit = Claim("gem-handful", """{"success": false, "message": "Too late"}""");

        Assert.Equal(0, visit.Game.SavedGems);
        // Single throws unless exactly one such event was sent, so a repeated report would fail
        // here too.
        Assert.Equal("Too late", visit.Game.Events.Single(sent => sent.Name == "LWQuestRewardCollectError")["error"]);
    }

    [Fact]
    public void A_reward_that_the_game_does_not_know_is_named_in_an_error()
    {
        using var visit = Claim("moon-cheese", PortalVisit.Accepted);

        Assert.Contains(
            visit.Game.Host.Recorded.Log, entry => entry.Level == LogLevel.Error && entry.Message.Contains("moon-cheese"));
        Assert.DoesNotContain(visit.Game.Events, sent => sent.Name == "AdRewardGranted");
    }

    [Fact]
    public void Skip_tickets_claimed_during_a_battle_show_on_its_advert_buttons_once_the_portal_closes()
    {
        using var visit = Claim("skip-tickets", PortalVisit.Accepted, inBattle: true);

        // The receipt for the claim appears after the shop has closed and has to be dismissed
        // before the battle's buttons are looked at.
        visit.Game.Tap("ShopView/Close").Wait(seconds: 1).Tap("ReceiptView/Close").Wait(seconds: 1);

        Assert.Equal((true, true), (visit.Game.IsVisible("ManaBooster/TicketIcon"), visit.Game.IsVisible("TimeBooster/TicketIcon")));
    }

    private static PortalVisit Claim(string rewardId, string reply, bool inBattle = false)
    {
        // Two ids are at work: quests refer to the catalogue's id, hoard, while catalogueConfig.id
        // names the reward that the game looks up and pays.
        var hoard = new Catalogue
        {
            id = "hoard",
            catalogueName = "Hoard",
            catalogueIcon = "http://127.0.0.1:9/art/icons/reward-gem-large.png",
            catalogueConfig = new CatalogueConfig { id = rewardId, amount = 9999 },
        };
        // In this state a tap on the reward tile claims it at once, where a quest that is merely
        // created would lead to the quest cards.
        var quest = PortalVisit.Quest("q", "reward_collectible", hoard.id);
        // The replies are scripted before the game starts, because the lists are already fetched
        // while the session comes up.
        var visit = PortalVisit.Start(network =>
        {
            network.Answer("/catalogue/portal", WireJson.Write(new CatalogueResponse { success = true, data = [hoard] }));
            network.Answer("/getQuests", WireJson.Write(new QuestResponse { success = true, data = [quest] }));
            network.Answer("/rewardCollected", reply);
        });
        // The battle has to be on screen with both booster buttons before the portal covers it, so
        // that the claim happens during play.
        if (inBattle)
        {
            visit.Game.Tap("Play").WaitFor("Pause").WaitFor("OpenPortal").WaitFor("ManaBooster").WaitFor("TimeBooster");
        }

        visit.Open();
        visit.TapTile(1);
        // The visit is handed over open, and the caller disposes it.
        return visit;
    }

    /// <summary>An event's own parameters, which come before the common ones.</summary>
    private static string LastSent(PortalVisit visit, string name, int count)
    {
        // Last throws when no event has the name, so a missing event fails the test. Take drops
        // the common parameters, which means that count must match the event's own.
        var parameters = visit.Game.Events.Last(sent => sent.Name == name).Parameters.Take(count);
        return string.Join(' ', parameters.Select(values => $"{values.Key}={values.First()}"));
    }
}
