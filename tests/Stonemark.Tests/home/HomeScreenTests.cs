/*
 * Tests the home screen: choosing an opponent, starting a battle, and the settings popup with its
 * switches, player id and policy link. Each test starts a game from a prepared save, acts through
 * taps, and checks the screen together with what lies behind it, such as the stores, the arena,
 * the logged events or the host's record of clipboard and links.
 */
namespace Stonemark.Tests;

public sealed class HomeScreenTests
{
    /// <summary>
    /// The rows fit kingdoms of six opponents. Own ascension 6 reaches down to 6 and 17 down to 12.
    /// Upwards the limit is one past the last beaten, so 2 gives 3, but 11 stays at 11 because the
    /// kingdom ends there.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, 0)]
    [InlineData(2, 2, 0, 3)]
    [InlineData(6, 11, 6, 11)]
    [InlineData(17, 17, 12, 17)]
    public void The_arrows_reach_from_the_kingdoms_first_to_its_first_unbeaten(int own, int beaten, int lowest, int highest)
    {
        var save = Saves.AfterTutorial.AtAscension(own).With(record => record.Progress.BeatenAscensionId = beaten);
        using var game = TestGame.Start(save);

        Assert.Equal(lowest, TapUntilGone(game, "PreviousOpponent"));
        Assert.Equal(highest, TapUntilGone(game, "NextOpponent"));
        Assert.Equal(game.Content.Ascensions[highest].Name, game.TextOf("OpponentName"));
        // The mark shows only where the top opponent is itself beaten, as with 11 and 17, not
        // where it is the next to fight.
        Assert.Equal(highest == beaten, game.IsVisible("Opponent/Beaten"));
    }

    [Fact]
    public void Play_starts_one_battle_against_the_chosen_opponent_after_a_walk_past_the_closed_screens()
    {
        using var game = TestGame.Start(Saves.AfterTutorial.AtAscension(2));
        var firstArena = Arena();
        game.Tap("PreviousOpponent");
        var chosenArena = Arena();
        Assert.NotEqual(firstArena.Land, chosenArena.Land);
        Assert.NotEqual(firstArena.Hero, chosenArena.Hero);
        // HomeBattle comes last, to bring the player back to the Play button; the other two
        // screens show the notice instead.
        foreach (var route in (ERoute[])[ERoute.HomeDungeon, ERoute.HomeShop, ERoute.HomeBattle])
        {
            Assert.Equal(route != ERoute.HomeBattle, game.GoTo(route).IsVisible("Notice"));
        }

        // The position is taken beforehand, as the second tap must land on the same spot even if
        // the first has already taken the button away. Both together may log one battle.
        var play = game.PositionOf("Play");
        game.TapAt(play).TapAt(play).Wait(seconds: 1);

        Assert.Equal((ERoute.Game, 1), (game.Route, GameplayManager.Instance.OpponentAscensionId));
        Assert.Equal(chosenArena, Arena());
        Assert.Single(game.Events, logged => logged.Name == "StartBattle");

        // The home screen is drawn over the arena, which shows the land and the hero of the opponent chosen there.
        static (string? Land, string? Hero) Arena() => (
            GameplayManager.Instance.playerHero.board.CurrentEnvironment?.Name,
            Scene.Find<HeroAscensionVisual>()?.CurrentOpponentHero?.Name);
    }

    [Fact]
    public void The_sound_switches_follow_the_settings_file_and_outlast_a_restart()
    {
        const string HalfVolume = """{"audioSettings": {"sfxVolume": 0.5, "ambienceVolume": 0}}""";
        using var game = TestGame.Start(Saves.AfterTutorial.WithFile("settings.json", HalfVolume));
        game.Tap("Settings").Wait(seconds: 0.5);
        // A volume above zero counts as on, so 0.5 shows the sound switch on and 0 shows the music
        // off.
        Assert.Equal((true, false), (game.IsVisible("Sound/On"), game.IsVisible("Music/On")));

        // A second showing must not answer each tap twice.
        game.Tap("SettingsPopup/Close").Wait(seconds: 0.5).Tap("Settings").Wait(seconds: 0.5).Tap("Sound").Tap("Music");
        game.RestartPastSplash().Tap("Settings").Wait(seconds: 0.5);

        var volumes = SettingsStore.GetSettings().Value.AudioSettings;
        // Switching sets 0 or full volume: sound goes from 0.5 to 0, music from 0 to 1.
        Assert.Equal((0, 1), (volumes.SfxVolume, volumes.AmbienceVolume));
        Assert.Equal((false, true), (game.IsVisible("Sound/On"), game.IsVisible("Music/On")));
    }

    [Fact]
    public void A_tap_on_the_player_id_copies_it()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        // The id arrives some time after the start, so the test waits for it before opening the
        // popup that shows it.
        game.Await(() => LootwellManager.Instance.LwUid is { Length: > 0 });

        game.Tap("Settings").Wait(seconds: 0.5).Tap("PlayerId");

        Assert.Equal(LootwellManager.Instance.LwUid, game.TextOf("PlayerId/Value"));
        Assert.Equal(LootwellManager.Instance.LwUid, game.Host.Recorded.ClipboardText);
    }

    [Fact]
    public void The_settings_lead_back_to_the_privacy_policy()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        var policy = BuildSettings.Current.Links.PrivacyPolicy;

        game.Tap("Settings").Wait(seconds: 0.5).Tap("SettingsPopup/PrivacyPolicy");

        Assert.Equal([new Uri(policy)], game.Host.Recorded.OpenedLinks);
        Assert.Equal(policy, Assert.Single(game.Events, sent => sent.Name == "OpenExternalLink")["href"]);
    }

    /// <summary>
    /// Taps until the arrow can't be tapped and returns the opponent reached. The number of
    /// ascensions limits the loop, so an arrow that never gives out fails the comparison and
    /// doesn't hang the test.
    /// </summary>
    private static int TapUntilGone(TestGame game, string arrow)
    {
        for (var taps = 0; taps < game.Content.Ascensions.Count && game.CanTap(arrow); taps++)
        {
            game.Tap(arrow);
        }

        return GameDataStore.GetOpponentAscensionId().Value;
    }
}
