/*
 * Walks a PortalVisit through the ways into the portal: consent, the connection check behind the
 * portal button, the back key and the view that starts a quest. Each test starts its own visit,
 * taps views by path, lets game time pass and then looks at opened links, sent events or saved
 * data.
 */
using Stonemark.LootwellPortal.Scripts;

namespace Stonemark.Tests;

public sealed class EntryViewTests
{
    [Fact]
    public void Consent_is_asked_for_until_it_is_given_and_then_never_again()
    {
        using var visit = PortalVisit.Start(hasConsented: false);
        var game = visit.Game;

        // Closing the view without agreeing counts as no consent, so the next opening must show
        // TrackingView again.
        visit.Open("TrackingView").Tap("TrackingView/Privacy").Tap("TrackingView/Terms").Tap("TrackingView/Close");
        var settings = visit.Manager.portalData;
        Assert.Equal([new Uri(settings.PrivacyLink), new Uri(settings.TermsLink)], visit.OpenedLinks);
        Assert.False(visit.IsOpen);

        visit.Open("TrackingView").Tap("TrackingView/Agree");
        // The restart shows that consent was saved and not merely remembered by the running game.
        game.RestartPastSplash().Await(() => game.CanTap("OpenPortal"));
        visit.Open("ShopView");
    }

    [Fact]
    public void A_game_that_manages_consent_itself_goes_straight_to_the_shop()
    {
        using var visit = PortalVisit.Start(hasConsented: false, switchedOff: nameof(PortalData.ManageGdpr));

        visit.Open("ShopView");

        Assert.False(visit.Manager.saveManager.Data.gdprAccepted);
    }

    [Fact]
    public void A_second_tap_on_the_portal_button_while_the_first_is_still_checking_the_connection_opens_it_once()
    {
        using var visit = PortalVisit.Start();
        var game = visit.Game;
        var answer = visit.Network.Hold("/ping");

        // Both taps fall while /ping is held, and the answer is released only after them.
        game.Tap("OpenPortal").Wait(seconds: 0.1).Tap("OpenPortal").Wait(seconds: 0.1);
        answer("ok");
        game.Await(() => game.IsVisible("ShopView")).Wait(seconds: 1);

        Assert.Single(game.Events, sent => sent.Name == "AdOpened");
    }

    [Fact]
    public void The_back_key_can_be_switched_off()
    {
        using var visit = PortalVisit.Start(switchedOff: nameof(PortalData.UseSystemBackAction));

        visit.Open().PressBack();

        Assert.True(visit.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_of_a_quest_opens_its_link_once_by_itself_or_when_skipped(bool skips)
    {
        using var visit = PortalVisit.InShopWith();
        var game = visit.Game;
        visit.Manager.OpenView(PortalManager.ViewType.StartQuestView, visit.Given.SetStartedQuest(PortalVisit.Quest("a")));

        // The back key must not skip: after 2.3 seconds no link may have opened. Three more
        // seconds cover both the skip and the view's own delay, and would reveal a second opening.
        game.PressBack().Wait(seconds: 2.3);
        Assert.Empty(visit.OpenedLinks);
        (skips ? game.Tap("StartQuestView/Skip") : game).Wait(seconds: 3);

        Assert.Equal("/a", Assert.Single(visit.OpenedLinks).AbsolutePath);
    }
}
