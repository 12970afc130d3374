/*
 * Checks the path from launch to the home screen, and what happens when a file or a system fails
 * on the way. Failures that prevent play must stop on the splash with the cause named and the old
 * save untouched, while damaged settings and booster files only give defaults and warnings. The
 * failing launches share one closing check, AssertStopsSaying. Other tests cover an out-of-range
 * ascension and a change of number format between two runs.
 */
using System.Globalization;

namespace Stonemark.Tests;

public sealed class SplashTests : IDisposable
{
    /// <summary>
    /// Left out of the missing files below, so no row expects the splash to stop for it.
    /// </summary>
    private const string DebugTable = $"tables/{DebugPermissionsData.Key}.json";

    /// <summary>
    /// Kept from before the test and put back in Dispose, since one test changes the culture and
    /// others on the same thread would inherit it.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    // Any load of this folder would write a version file beside the old one.
    private static Saves OldSave => Saves.NewPlayer.WithFile(SaveFiles.gameDataPath, "left alone");

    /// <summary>Every file in turn, since each is asked for at its own moment and the save must wait for them all.</summary>
    public static IEnumerable<object?[]> MissingFiles =>
        MemoryFiles.OfShippedContent().List().Where(file => file != DebugTable).Select(file => new object?[] { file, null });

    public void Dispose() => CultureInfo.CurrentCulture = culture;

    [Fact]
    public void The_logo_comes_to_rest_before_the_splash_gives_way_to_the_home_screen()
    {
        using var game = TestGame.Launch(Saves.AfterTutorial);
        // The splash is looked up only after a first frame has been stepped.
        var logo = game.Step().Find("Splash").Get<BootstrapView>().appLogoPlayableDirector;
        Assert.Equal("appear", logo.CurrentState);

        // At 3 seconds the logo has settled but the splash still holds; half a second later the
        // home screen has taken over.
        game.Wait(seconds: 3);
        Assert.Equal((ERoute.Bootstrap, "idle"), (game.Route, logo.CurrentState));
        Assert.Equal((true, false), (game.IsVisible("Splash/Progress"), game.IsVisible("Splash/Version")));

        game.Wait(seconds: 0.5);
        Assert.Equal(ERoute.HomeBattle, game.Route);
    }

    /// <summary>
    /// A null text means that the file is deleted; the other rows keep the file but give it broken
    /// JSON, an unknown hero or no content.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissingFiles))]
    [InlineData("content/Creatures.json", """{"creatures": [""")]
    [InlineData("tables/AscensionHeroRelationship.json", """{"heroes": [{"ascensionId": 0, "hero": "hero/nobody"}]}""")]
    [InlineData("tables/VFXTemplateRelationships.json", "{}")]
    public void A_missing_or_malformed_file_is_named_on_the_splash_and_in_the_log(string file, string? text)
    {
        var assets = MemoryFiles.OfShipped("").With(file, text ?? "");
        if (text is null)
        {
            assets.Delete(file);
        }

        using var game = TestGame.Launch(
            OldSave, new GameOptions { AdjustPlatform = platform => platform with { Assets = assets } });

        // Messages are matched on the bare name, without folder or extension.
        var name = Path.GetFileNameWithoutExtension(file);
        AssertStopsSaying(name, game);
        Assert.Contains(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Error && entry.Message.Contains(name));
    }

    [Fact]
    public void A_system_that_fails_to_start_is_named_on_the_splash()
    {
        using var game = TestGame.Launch(OldSave);
        // Without the immediate call, the handler throws at the first settings update, inside the
        // step below, rather than here.
        SettingsStore.GetSettings().Subscribe(ThrowOnce, callImmediate: false);

        game.Expect<InvalidOperationException>(() => game.Step());

        Assert.False(GameManager.Instance.IsManagerReady());
        AssertStopsSaying(nameof(SettingsSystem), game);

        static void ThrowOnce(Settings settings)
        {
            // Leaves before throwing, so later updates do not fail again and disturb the rest of
            // the test.
            SettingsStore.GetSettings().Unsubscribe(ThrowOnce);
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void A_battle_system_that_fails_to_start_is_named_on_the_splash()
    {
        using var game = TestGame.Launch(OldSave);
        game.Step();

        // The battle's systems start a frame later than the host's, and the first to ask the loader for a table is this one.
        game.Find("AssetsManager").Destroy();
        // This second frame starts the battle's systems, and the missing loader makes the first of
        // them throw.
        game.Expect<NullReferenceException>(() => game.Step());

        Assert.False(GameplayManager.Instance.IsManagerReady());
        AssertStopsSaying(nameof(CreatureTemplatesSystem), game);
    }

    [Fact]
    public void A_file_whose_reader_throws_does_not_leave_the_splash_waiting_in_silence()
    {
        // Half of a character passes for JSON, and fails only when it is asked for as text.
        var assets = MemoryFiles.OfShipped("").With("content/Kingdoms.json", """{"kingdoms": [{"name": "\uD800"}]}""");
        using var game = TestGame.Launch(
            OldSave, new GameOptions { AdjustPlatform = platform => platform with { Assets = assets } });

        // The exception comes out of the frame that reads the file, so it is expected here before
        // the splash is checked.
        game.Expect<InvalidOperationException>(() => game.Wait(seconds: 0.5));

        AssertStopsSaying("Kingdoms.json", game);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{"audioSettings": {"sfxVolume": 0, "amb""")]
    [InlineData("""{"audioSettings": null, "boosters": [null], "usedBoosters": 7}""")]
    [InlineData("""{"audioSettings": "\uD800", "boosters": [{"type": "\uD800"}], "usedBoosters": [{"type": "\uD800"}]}""")]
    public void Damaged_settings_and_booster_files_give_the_defaults_and_a_warning_each(string text)
    {
        string[] files =
            [SettingsUtils.settingsFilePath, GameplayBoostUtils.boosterFilePath, GameplayBoostUtils.usedBoosterFilePath];

        // Folds the same damaged text into all three files of one save, so one launch tests them
        // together.
        using var game = BattlePlay.InBattle(files.Aggregate(Saves.AfterTutorial, (save, file) => save.WithFile(file, text)));

        // One row holds a volume of 0 before it breaks off; a 1 shows that nothing was kept from
        // the damaged part.
        Assert.Equal(1, SettingsStore.GetSettings().Value.AudioSettings.SfxVolume);
        Assert.All(files, file => Assert.Contains(
            game.Host.Recorded.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(file)));
    }

    [Fact]
    public void Small_files_grown_huge_are_refused_unread_as_damaged()
    {
        string[] files =
        [
            SettingsUtils.settingsFilePath, GameplayBoostUtils.boosterFilePath, GameplayBoostUtils.usedBoosterFilePath,
            Stonemark.LootwellPortal.Scripts.Core.LocalSaveHandler.FileName, "remote-config.json",
        ];
        // The JSON is well formed and the padding alone fills the size limit, so only its length
        // can get it refused. With two dollar signs, single braces stay text and double ones
        // insert a value.
        var huge = $$"""
            {"audioSettings": {"sfxVolume": 0, "ambienceVolume": 0}, "boosters": [], "usedBoosters": [],
             "gdprAccepted": true, "padding": "{{new string(' ', TextFiles.SmallFileMaxBytes)}}"}
            """;

        using var game = BattlePlay.InBattle(files.Aggregate(Saves.AfterTutorial, (save, file) => save.WithFile(file, huge)));

        // The file says 0, so a volume of 1 shows that its content was not used.
        Assert.Equal(1, SettingsStore.GetSettings().Value.AudioSettings.SfxVolume);
        Assert.All(files, file => Assert.Contains(game.Host.Recorded.Log, entry =>
            entry.Level != LogLevel.Info && entry.Message.Contains(file.TrimStart('/')) && entry.Message.Contains("damaged")));
    }

    [Fact]
    public void A_save_from_beyond_the_last_ascension_has_a_card_to_play()
    {
        // 999 lies past the last ascension, and the battle must still deal exactly one card.
        using var game = BattlePlay.InBattle(Saves.AfterTutorial.With(save => save.Ascension = 999));

        Assert.Single(GameplayManager.Instance.CardControlSystem.CardsData);
    }

    [Fact]
    public void A_save_and_the_content_read_the_same_after_a_move_to_a_region_with_a_decimal_comma()
    {
        using var game = TestGame.Start(Saves.AfterTutorial.AtAscension(2).WithCoins(1500));
        // Serialised afresh on each call, so the second reading describes the restarted game and
        // not the first one.
        string Everything() =>
            JsonBinaryConverter.ObjectToJson(new { game.Model, game.Content.Creatures, game.Content.ManaUpgrades });
        var before = Everything();

        // Swaps the two separators, so a number written or read by the current culture would
        // change: 1.5 could come back as 15.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        game.RestartPastSplash();

        // Stored data must not follow the region, but the text on screen must: 1500 coins read as
        // 1,5K.
        Assert.Equal((before, "1,5K"), (Everything(), game.TextOf("Toolbar/Coins")));
    }

    private static void AssertStopsSaying(string cause, TestGame game)
    {
        // The longest frame the clock allows gets through the six seconds in the fewest steps.
        game.FrameSeconds = Time.MaxDeltaSeconds;
        game.Wait(seconds: 6);

        // Still on the splash route with the progress gone means that loading has stopped, not
        // that it is slow.
        Assert.Equal((ERoute.Bootstrap, false), (game.Route, game.IsVisible("Splash/Progress")));
        Assert.Contains(cause, game.TextOf("Failure/Reason"));
        // Quitting comes before the folder is read, so a save written on the way out would be
        // caught too.
        game.Quit();
        // The old save must be the only such file; a second would mean that the failed launch had
        // loaded or written a save.
        Assert.Equal([SaveFiles.gameDataPath], Directory.GetFiles(game.DataFolder, "*.bytes*").Select(Path.GetFileName));
    }
}
