/*
 * Follows the player's progress between the model and the save files: first start, delayed writes,
 * migration, recovery, reload and quitting. Most tests plant files in a MemoryFiles, load a
 * DataGame, let its time pass with Wait, and then compare the files with the model. Create leaves
 * the game unloaded so that files can be planted before Load, while Start has loaded already.
 * Order matters throughout: the data file is written before the version file in a migration, and
 * the previous copy before the data file in a later save.
 */
using System.Text.Json.Nodes;
using static Stonemark.Tests.DataGame;

namespace Stonemark.Tests;

public sealed class SaveFlowTests
{
    private const string Data = SaveFiles.gameDataDataPath;
    private const string Version = SaveFiles.gameDataVersionPath;
    private const string Legacy = SaveFiles.gameDataPath;
    private const string Previous = SaveFiles.PreviousDataPath;
    /// <summary>
    /// Equals the coins in each of SaveFormatOracle's samples; the two must change together.
    /// </summary>
    private const int OldCoins = 1200;

    private static readonly byte[] Rubbish = [1, 2, 3];

    [Fact]
    public void A_first_start_writes_the_version_at_once_and_the_defaults_after_the_delay()
    {
        using var game = Start();
        Assert.Equal(3, game.Saved<GameData03_DTO>(Version).version);
        Assert.False(game.Files.Exists(Data));

        // The delay lies between 0.2 and 0.3 seconds, as the test of a burst of changes shows, so
        // this wait is just long enough for the defaults to be written.
        game.Wait(0.3);

        Assert.Equal(new GameData03_DTO().WriteData(), game.Files[Data]);
        Assert.Equal(DateTime.MinValue, Model.Progress.LastLoginDate);
        Assert.False(game.Files.Exists(Legacy));
    }

    [Fact]
    public void A_burst_of_changes_is_one_write_and_quitting_writes_at_once()
    {
        using var game = Start();
        // Lets the first start finish its own writes, so that the list cleared next holds only
        // what the burst causes.
        game.Wait(1);
        game.Files.Written.Clear();

        // Each change starts the delay again. The loop takes 0.6 seconds in all, but no pause is
        // longer than 0.2, so nothing is written until the further 0.1 below.
        for (var change = 0; change < 3; change++)
        {
            Earn(10);
            game.Wait(0.2);
        }

        Assert.Empty(game.Files.Written);
        game.Wait(0.1);
        Assert.Equal([Previous, Data], game.Files.Written);

        // Quit follows with no wait, so the last 5 coins depend on it writing at once. The file
        // with 30 coins becomes the previous copy and the new one holds 35.
        Earn(5);
        game.Quit();
        Assert.Equal((30, 35), (game.Saved<GameData03_DTO>(Previous).Coins, game.Saved<GameData03_DTO>().Coins));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_older_save_is_migrated_data_first(int version)
    {
        using var game = Create();
        PlantSave(game, version);

        game.Load();

        // Intersect keeps the order of first appearance and drops repeats and other names, so this
        // compares which of the two files was written first.
        Assert.Equal([Data, Version], game.Files.Written.Intersect([Data, Version]));
        Assert.Equal(3, game.Saved<GameDataVersion>(Version).version);
        var saved = game.Saved<GameData03_DTO>();
        Assert.Equal((OldCoins, 34, 5), (saved.Coins, saved.Gems, saved.Ascension));
        Assert.Equal((6, 40), (saved.Upgrades.ManaUpgrade, saved.Progress.GamesPlayed));
        // Version 2 is the first sample to carry experience levels; from older saves the four
        // levels start at 0.
        Assert.Equal(version == 2 ? [1, 2, 3, 4] : [0, 0, 0, 0], saved.Progress.EXPLevelId);
        // The samples below version 3 hold false here, so the true comes from loading them, not
        // from the file.
        Assert.True(saved.Progress.FTUECompleted);
        Assert.Equal(Clock.Now.Date, Model.Progress.LastLoginDate);
        Assert.Equal((OldCoins, 34), (UIStore.GetCoinAmount().Value, UIStore.GetGemsAmount().Value));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("older")]
    [InlineData("newer")]
    public void A_good_data_file_counts_whatever_the_version_file_says(string state)
    {
        // The legacy file's single coin is a decoy: a loader that trusted the version file over
        // the data would end with 1 instead of 77.
        using var game = Create().Plant(Data, new GameData03_DTO { Coins = 77 }).Plant(Legacy, new GameData { Coins = 1 });
        if (state != "missing")
        {
            var other = new GameData02_DTO { version = state == "older" ? 2 : 4 };
            game.Files[Version] = state == "damaged" ? Rubbish : other.WriteData();
        }

        game.Load().Wait(1);

        Assert.Equal(77, game.Saved<GameData03_DTO>().Coins);
        Assert.Equal(3, game.Saved<GameDataVersion>(Version).version);
        // An older version file is simply overwritten. One that is damaged or claims version 4 is
        // kept under a new name first.
        Assert.Equal(state is "damaged" or "newer", game.Files.Exists($"{Version}.unreadable-1"));
    }

    [Theory]
    [InlineData(false, true, true, 50)]
    [InlineData(true, true, false, 50)]
    [InlineData(false, false, true, 8)]
    [InlineData(false, false, false, 0)]
    public void An_unreadable_save_is_moved_aside_for_the_next_best(bool isNewer, bool hasPrevious, bool hasLegacy, int coins)
    {
        using var game = Create().Plant(Version, new GameData03_DTO());
        // The data file is either a well-formed save of version 4, whose 999 coins must not be
        // taken over, or empty. Its bytes are kept to check that moving it aside leaves them
        // unchanged.
        var unreadable = game.Files[Data] = isNewer ? new GameData03_DTO { version = 4, Coins = 999 }.WriteData() : [];
        // The first name for a file moved aside is taken, so the loader has to go on to number 2
        // and leave this one as it is.
        game.Files[$"{Data}.unreadable-1"] = Rubbish;
        // The order of preference is the previous copy with 50 coins, then the legacy file with 8,
        // then a new game with 0.
        game.Files[Previous] = hasPrevious ? new GameData03_DTO { Coins = 50 }.WriteData() : Rubbish;
        game.Files[Legacy] = hasLegacy ? new GameData { Coins = 8 }.WriteData() : Rubbish;

        game.Load().Wait(1);

        Assert.Equal(coins, game.Saved<GameData03_DTO>().Coins);
        Assert.Equal(Rubbish, game.Files[$"{Data}.unreadable-1"]);
        Assert.Equal(unreadable, game.Files[$"{Data}.unreadable-2"]);
        Assert.True(game.Files.Exists(Legacy));
        Assert.Contains(game.Logged, line => line.Contains($"Moved {Data} aside"));
    }

    [Theory]
    [InlineData("legacy")]
    [InlineData("version 1")]
    [InlineData("version 2")]
    [InlineData("version 3")]
    [InlineData("plain")]
    [InlineData("without a version file")]
    [InlineData("half migrated")]
    [InlineData("torn")]
    public void Every_kind_of_save_loads_and_is_written_back_encrypted_in_the_current_version(string kind)
    {
        using var game = Create();
        PlantSave(game, kind switch { "legacy" => 0, "version 1" => 1, "version 2" or "half migrated" => 2, _ => 3 });
        var files = game.Files;
        switch (kind)
        {
            // An unencrypted stream must load too, and the comparison at the end shows that it is
            // written back encrypted.
            case "plain":
                files[Data] = SaveFormatOracle.Write(SaveFormatOracle.Sample(3));
                break;
            case "without a version file":
                files.Delete(Version);
                break;
            // The data is of version 2 while the version file already says 3, so the reader has to
            // find the version in the data itself.
            case "half migrated":
                game.Plant(Version, new GameData03_DTO());
                break;
            // The right side is evaluated before either file is assigned, so the previous copy
            // receives the whole save and the data file only its first half.
            case "torn":
                (files[Previous], files[Data]) = (files[Data], files[Data][..(files[Data].Length / 2)]);
                break;
        }

        game.Load().Wait(1);

        // Builds the expected file from the model in memory. The byte comparison then covers the
        // version, the encryption and the values together.
        var current = new GameData03_DTO();
        current.BuildFromGameDataModel(Model);
        Assert.Equal(OldCoins, Model.Coins);
        Assert.Equal(current.WriteData(), files[Data]);
        Assert.Equal(3, game.Saved<GameDataVersion>(Version).version);
    }

    [Fact]
    public void A_previous_copy_that_cannot_be_replaced_never_keeps_the_data_file_from_being_written()
    {
        // Only writes, moves and deletes that name the previous copy fail; those of the data file
        // go through.
        var files = new MemoryFiles { Refuses = name => name == Previous };
        using var game = Create(files).Plant(Version, new GameData03_DTO()).Plant(Data, new GameData03_DTO()).Plant(Previous, new GameData03_DTO());
        game.Load();

        for (var save = 1; save <= 3; save++)
        {
            Earn(10);
            game.Wait(0.3);
            Assert.Equal(10 * save, game.Saved<GameData03_DTO>().Coins);
        }

        // Three saves each meet the refusal, yet a single line may mention it, so the log is not
        // filled by a lasting fault.
        Assert.Single(game.Logged, line => line.Contains(Previous));
    }

    [Theory]
    [InlineData(Data)]
    [InlineData(Version)]
    [InlineData(Previous)]
    public void A_folder_where_a_save_file_belongs_is_moved_aside_and_nothing_earned_is_lost(string name)
    {
        const int Coins = 100;
        // Runs on real folders, since a MemoryFiles cannot hold a directory under a file's name.
        using var game = TestGame.Start(Saves.AfterTutorial.WithUnlockedDays(1).WithCoins(Coins), new GameOptions
        {
            Prepare = files =>
            {
                // The progress is then only in the previous copy.
                if (name == Data)
                {
                    files.Move(Data, Previous);
                }

                // In the data file's case the move has already taken the file away, so this meets
                // a missing name. For the other two it clears the place for the directory.
                files.Delete(name);
                Directory.CreateDirectory(files.PathOf(name));
            },
        });
        Assert.Equal(Coins, game.Model.Coins);

        // Claiming the reward changes the coins and so needs a save. The restart then reads them
        // from disk, which proves that a proper file took the directory's place.
        game.Tap("DailyRewards").Wait(seconds: 1).Tap("Day1").Tap("ClaimAll").Wait(seconds: 3);
        game.RestartPastSplash();

        Assert.Equal(Coins + game.Content.DailyRewards[0].RewardAmount, game.Model.Coins);
        Assert.True(Directory.Exists(Path.Combine(game.DataFolder, $"{name}.unreadable-1")));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, name)));
    }

    [Fact]
    public void Deleting_the_data_file_starts_a_new_game()
    {
        // A version file with no data file beside it counts as a deliberate deletion, so neither
        // the previous copy's 50 coins nor the legacy file's 8 are brought back. An unreadable
        // data file, by contrast, does fall back on them.
        using var game = Create()
            .Plant(Version, new GameData03_DTO())
            .Plant(Previous, new GameData03_DTO { Coins = 50 })
            .Plant(Legacy, new GameData { Coins = 8 })
            .Load();

        Assert.Equal(0, Model.Coins);
        Assert.DoesNotContain(Version, game.Files.Written);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, false)]
    [InlineData(3, true, false)]
    [InlineData(0, false, true)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void Killed_at_any_step_of_any_write_the_next_start_has_the_old_progress_or_the_new(
        int version, bool isDamaged, bool writesLater)
    {
        // Each pass lets one more step succeed than the last and ends at the first run in which
        // none failed, so no count of steps has to be kept here.
        for (var lastStep = 0; ; lastStep++)
        {
            // Steps are counted from 0, so those numbered 0 to lastStep - 1 succeed and the rest
            // fail, as if the program had died there.
            var files = new MemoryFiles { Fails = step => step >= lastStep };
            using (var killed = Create(files, writesLater: writesLater))
            {
                PlantSave(killed, version);
                // Starts from a damaged data file with the good save in the previous copy, the
                // state in which overwriting that copy too early would lose everything.
                if (isDamaged)
                {
                    (files[Previous], files[Data]) = (files[Data], Rubbish);
                }

                killed.Load().Wait(0.3);
                // No wait follows, so this coin is written only as the game is disposed at the end
                // of the block.
                Earn(1);
            }

            // With lastStep at 4, four attempts are numbers 0 to 3 and all succeeded; a fifth
            // would have failed. This must be read before the restart, whose own writes are
            // counted too.
            var survived = files.Attempts <= lastStep;
            files.Fails = _ => false;
            using var restarted = Start(files);

            // A run without failures must show 1201 coins. One cut short may show 1200 or 1201,
            // but nothing else.
            Assert.InRange(Model.Coins, survived ? OldCoins + 1 : OldCoins, OldCoins + 1);
            // The damaged bytes must still be found under some name after any interruption, and an
            // undamaged start must not produce them.
            Assert.Equal(isDamaged, files.List().Any(name => files[name].SequenceEqual(Rubbish)));
            if (survived)
            {
                return;
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_write_is_logged_survives_a_reload_and_is_tried_again_at_quit(bool writesLater)
    {
        using var game = Start(writesLater: writesLater);
        game.Wait(1);
        game.Files.Fails = _ => true;

        Earn(10);
        game.Wait(1);
        // The file still lacks the 10 coins, so a reload that read only the disk would lose them.
        GameManager.Data.ReloadData();

        Assert.Contains(game.Logged, line => line.Contains("The disk is full."));
        Assert.Equal(10, Model.Coins);
        game.Files.Fails = _ => false;
        game.Quit();
        Assert.Equal(10, game.Saved<GameData03_DTO>().Coins);
    }

    [Fact]
    public void A_reload_ends_inside_the_call_and_keeps_a_change_that_was_waiting()
    {
        using var game = Start();
        var before = Model;
        // No time passes before the reload, so the change is still waiting for its delayed write.
        Earn(10);

        GameManager.Data.ReloadData();

        Assert.NotSame(before, Model);
        Assert.Equal(10, Model.Coins);
        Assert.True(GameManager.Data.IsSystemReady());
    }

    [Fact]
    public void Values_outside_the_content_come_back_as_the_nearest_valid_ones()
    {
        using var game = Create().Plant(Data, new GameData03_DTO
        {
            Coins = -5,
            Ascension = 999,
            Upgrades = { ManaUpgrade = -3, RunecallerHealth = 9999, UnlockedCreatures = [] },
            Progress =
            {
                BeatenAscensionId = -7,
                EXPLevelId = [9999, -1],
                ExperienceStatModifier = [500, 1_000_000, -4],
                Consumables = [1, -2, 3],
                DailyRewardStates = [9],
                DailyRewardIndex = 40,
                LastLoginDate = new() { Day = 31, Month = 2, Year = 2029 },
            },
        }).Load();

        // Numbers are brought to the nearest bound and lists to a fixed length: four for levels
        // and experience, two for consumables, seven for daily rewards. Missing entries become 0.
        var (content, progress) = (GameManager.Data, Model.Progress);
        Assert.Equal((0, content.Ascensions[^1].Id), (Model.Coins, Model.Ascension));
        Assert.Equal((0, content.RunecallerHealthUpgrades[^1].Id), (Model.Upgrades.ManaUpgrade, Model.Upgrades.RunecallerHealth));
        Assert.True(Model.IsCreatureUnlocked(0));
        Assert.Equal([content.ExperienceLevels[^1].Id, 0, 0, 0], progress.EXPLevelId);
        // The second stat has level 0 after its -1 is raised, so its 1,000,000 is cut to one less
        // than level 1 requires. The first, 500, is within range and stays.
        Assert.Equal([500, content.GetRequiredExperienceLevelById(1) - 1, 0, 0], progress.ExperienceStatModifier);
        Assert.Equal([1, 0], progress.Consumables);
        Assert.Equal([3, 0, 0, 0, 0, 0, 0], progress.DailyRewardStates);
        Assert.Equal((-1, 6), (progress.BeatenAscensionId, progress.DailyRewardIndex));
        // 2029 is not a leap year, so 31 February becomes the 28th.
        Assert.Equal(new DateTime(2029, 2, 28), progress.LastLoginDate);
        Assert.Contains(game.Logged, line => line.Contains("ascension 999"));
    }

    /// <summary>
    /// The cases fit kingdoms of six ascensions: 0 to 5, 6 to 11 and 12 to 17. A player at 6 with a
    /// saved win of 3 gets 5, the one just before the kingdom, and faces 6. A player at 14 with 17
    /// beaten has no next opponent there and stays at 17, while -1, no win, is kept and leads to
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(5, 8, 5, 5)]
    [InlineData(11, 17, 11, 11)]
    [InlineData(6, 3, 5, 6)]
    [InlineData(14, 17, 17, 17)]
    [InlineData(14, -1, -1, 12)]
    public void A_saved_win_outside_the_players_kingdom_comes_back_as_the_nearest_inside_it(
        int own, int saved, int beaten, int opponent)
    {
        using var game = Create().Plant(Data, new GameData03_DTO { Ascension = own, Progress = { BeatenAscensionId = saved } }).Load();

        Assert.Equal((beaten, opponent), (Model.Progress.BeatenAscensionId, GameDataStore.GetOpponentAscensionId().Value));
    }

    [Fact]
    public void A_save_loads_beside_ascensions_whose_ids_are_not_their_places()
    {
        const string Ascensions = "content/Ascensions.json";
        var assets = MemoryFiles.OfShippedContent();
        var content = JsonNode.Parse(assets[Ascensions])!;
        // The ascension in place 0 now has id 9, so code that used an id as an index would pick
        // the wrong entry.
        content["ascensions"]![0]!["id"] = 9;
        assets.With(Ascensions, content.ToJsonString());

        using var game = Create(assets: assets).Plant(Data, new GameData03_DTO { Progress = { BeatenAscensionId = 2 } }).Load();

        Assert.Equal(2, Model.Progress.BeatenAscensionId);
    }

    [Theory]
    [InlineData("content/Kingdoms.json", null)]
    [InlineData("content/Creatures.json", "{ \"creatures\": [")]
    [InlineData("content/Ascensions.json", "{}")]
    [InlineData("content/ManaProductionUpgrades.json", "{ \"upgrades\": [] }")]
    [InlineData("content/EnemySpawns.json", "{ \"ascensions\": 3 }")]
    [InlineData("content/DailyRewards.json", "{ \"dailyRewards\": [{ \"id\": \"first\" }] }")]
    [InlineData("content/ExperiencePotions.json", "{ \"potions\": [{ \"potionsChance\": [null] }] }")]
    [InlineData("tables/PotionAmountRelationship.json", null)]
    [InlineData("tables/RewardIdRelationships.json", "{ \"relationships\": [{ \"type\": \"Gold\" }] }")]
    public void Broken_content_is_reported_by_name_and_no_save_is_touched(string file, string? text)
    {
        var assets = MemoryFiles.OfShippedContent().With(file, text ?? "");
        if (text is null)
        {
            assets.Delete(file);
        }

        // The planted save is of version 2, which a working start would migrate and rewrite, so
        // any write to it would show in the list below.
        using var game = Create(assets: assets).Plant(Data, new GameData02_DTO { Coins = 9 });
        // The waits before and after the change are longer than the save delay, and Quit would
        // write at once; none of them may save while the content is broken.
        game.Wait(0.5);
        Earn(1);
        game.Wait(0.5);

        var name = Path.GetFileNameWithoutExtension(file);
        Assert.False(GameManager.Data.IsSystemReady());
        Assert.Contains(name, StartFailure.Reason);
        Assert.Contains(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Error && entry.Message.Contains(name));
        game.Quit();
        Assert.Equal([SettingsUtils.settingsFilePath], game.Files.Written);
    }

    [Fact]
    public void Content_whose_load_never_answers_stops_the_start_by_name()
    {
        using var game = Create();
        // The icons are asked for as the creatures arrive, so the loader may be interrupted only
        // after this point.
        game.WaitUntil(() => GameManager.Data.Creatures.Count > 0, seconds: 1);

        // Switched off, the loader drops what it is loading: the icons asked for as the creatures came.
        var loader = AssetsManager.Instance.SceneObject;
        loader.SetActive(false);
        loader.SetActive(true);
        // Has to be longer than the start is willing to wait for content, or no failure would be
        // reported yet.
        game.Wait(15);

        Assert.False(GameManager.Data.IsSystemReady());
        Assert.Contains($"creaturesIcons never arrived from its file {CreatureIconRelationship.KEY}", StartFailure.Reason);
        Assert.Contains(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Error && entry.Message.Contains("creaturesIcons"));
    }

    private static void Earn(int coins) => GameDataStore.UpdateCurrency(coins, CurrencyType.Coins);

    /// <summary>
    /// Plants the oracle's sample encrypted: version 0 in the legacy file with no version file, the
    /// others in the data file with a matching one. It goes through the store's indexer, which is
    /// not counted as an attempt, so planting uses up none of the steps a test allows.
    /// </summary>
    private static void PlantSave(DataGame game, int version)
    {
        var content = BinaryDataEncryptor.Encrypt(SaveFormatOracle.Write(SaveFormatOracle.Sample(version)));
        game.Files[version == 0 ? Legacy : Data] = content;
        if (version > 0)
        {
            game.Plant(Version, GameDataSystem.GameDataTypesMap[version]());
        }
    }
}
