/*
 * Checks that content, saves, settings and booster files are read and written correctly whatever
 * the region of the machine. The constructor installs a culture with a decimal comma and day-first
 * dates, and Dispose puts the former one back. Most tests hand short JSON texts straight to the
 * parsing helpers and need no loaded game. Those that compare shipped content or a planted save
 * load the game first, and a recursive comparison then follows the authored JSON through the
 * loaded records.
 */
using System.Globalization;
using System.Text.Json;

namespace Stonemark.Tests;

/// <summary>Everything here runs under a regional format with a decimal comma.</summary>
public sealed class ContentParsingTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the change below.
    /// </summary>
    private readonly CultureInfo originalCulture = CultureInfo.CurrentCulture;
    private readonly DataGame game = DataGame.Create();

    /// <summary>
    /// The point becomes the group separator, so number parsing that followed the culture could
    /// read 12.5 as 125, and writing that followed it would turn 0.5 into 0,5.
    /// </summary>
    public ContentParsingTests() => CultureInfo.CurrentCulture = new CultureInfo("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        DateTimeFormat = { ShortDatePattern = "dd.MM.yyyy" },
    };

    public void Dispose()
    {
        CultureInfo.CurrentCulture = originalCulture;
        game.Dispose();
    }

    /// <summary>
    /// Case, spaces and stray punctuation are ignored, so " me DIUM! " is Medium. Numbers pass even
    /// when no member has them, as 7 does. A list combines its values, 0 and 2 giving 2, but one
    /// unknown name spoils it, and a number too large for the type falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("!!", 0)]
    [InlineData(" me DIUM! ", 1)]
    [InlineData("+2", 2)]
    [InlineData("7", 7)]
    [InlineData("Small,Large", 2)]
    [InlineData("Large,Huge", 0)]
    [InlineData("12345678901", 0)]
    public void Enumerations_are_read_leniently(string? text, int value) =>
        Assert.Equal((PotionType)value, ExtensionsEnum.TryParse<PotionType>(text));

    /// <summary>
    /// COUNT takes part in the cycle as its last stop: Small steps back to it and it steps on to
    /// Small. An undefined value such as 9 goes to Small forwards and to COUNT backwards.
    /// </summary>
    [Theory]
    [InlineData(PotionType.Small, PotionType.Medium, PotionType.COUNT)]
    [InlineData(PotionType.COUNT, PotionType.Small, PotionType.Large)]
    [InlineData((PotionType)9, PotionType.Small, PotionType.COUNT)]
    public void Stepping_through_an_enumeration_wraps_round(PotionType from, PotionType next, PotionType previous) =>
        Assert.Equal((next, previous), (ExtensionsEnum.Next(from), ExtensionsEnum.Prev(from)));

    [Fact]
    public void A_creature_takes_loose_numbers_keeps_defaults_and_copies_deeply()
    {
        var creature = Assert.Single(CreatureExtensions.JsonToCreaturesData("""
            {"creatures": [{"creatureClass": "ranger", "ascension": "2", "id": 5.7,
              "stats": {"creatureName": "Imp", "HP": 12.5, "hp": 99, "unlockCost": 40}, "userModifiers": {"HP": 1.5}}]}
            """));

        var copy = creature.DeepCopy();
        // The copy is changed and the source is checked afterwards: with shared nested objects its
        // HP would read 25 and its damage modifier 2.
        copy.Stats.HP *= 2;
        copy.UserModifiers.DamageModifier *= 2;

        // The ascension was given as text and the id as 5.7, which loses its fraction.
        Assert.Equal((CreatureClass.Ranger, 2, 5), (copy.CreatureClass, copy.Ascension, copy.Id));
        // Keys are matched by case, so the later "hp" of 99 does not replace the "HP" of 12.5.
        Assert.Equal(("Imp", 40, 12.5f), (copy.GetName(), copy.GetUnlockCost(), creature.Stats.HP));
        Assert.Equal((1.5f, 1f), (creature.UserModifiers.HPModifier, creature.UserModifiers.DamageModifier));
    }

    [Fact]
    public void Keys_that_differ_from_their_fields_are_the_ones_that_count()
    {
        // The waves are read from "waves". The second ascension uses the field's own name,
        // "enemiesWave", which is not recognised, so its list comes out empty and not null.
        var enemies = EnemySpawnExtensions.JsonToEnemySpawnAscensionsData("""
            {"ascensions": [{"hp": 9, "waves": [{"delay": 0.5, "enemies": [{"id": 4, "amount": 2}]}]}, {"enemiesWave": [{}]}]}
            """);
        // Enumerations may be given as a number or as a name, here 3 for Damage and "large" for
        // Large.
        var potion = ExperiencePotionExtension.JsonToFixedPotionData("""{"experienceStatType": 3, "potionType": "large"}""");
        var offer = ExperiencePotionExtension.JsonToExperiencePotionData(
            """{"potionsChance": [{"type": "Medium!", "chance": 0.25}]}""");

        Assert.Equal((9, 0.5f, 2), (enemies[0].Hp, enemies[0].EnemiesWave[0].Delay, enemies[0].EnemiesWave[0].Enemies[0].Amount));
        Assert.Empty(enemies[1].EnemiesWave);
        Assert.Equal((ExperienceStatType.Damage, PotionType.Large), (potion.experienceStatType, potion.potionType));
        Assert.Equal((PotionType.Medium, 0.25f), (offer.PotionsChance[0].Type, offer.PotionsChance[0].Chance));
        Assert.Equal(RewardType.Gems, KingdomExtensions.JsonToKingdomData("""{"rewardType": 1}""").RewardType);
        Assert.Empty(KingdomExtensions.JsonToKingdom("{}"));
    }

    [Fact]
    public void Every_key_of_the_shipped_content_reaches_a_field()
    {
        game.Load();
        var data = GameManager.Data;

        AssertHolds("Creatures.json", "creatures", data.Creatures);
        AssertHolds("Ascensions.json", "ascensions", data.Ascensions);
        AssertHolds("Kingdoms.json", "kingdoms", data.Kingdoms);
        AssertHolds("ManaProductionUpgrades.json", "upgrades", data.ManaUpgrades);
        AssertHolds("RunecallerHealthUpgrades.json", "upgrades", data.RunecallerHealthUpgrades);
        AssertHolds("ExperienceLevels.json", "levels", data.ExperienceLevels);
        AssertHolds("ExperiencePotions.json", "potions", data.ExperiencePotions);
        AssertHolds("GameplayBoosters.json", "boosters", data.GameplayBoosters);
        AssertHolds("GameplayBoostersDailyUsage.json", "boostersDailyUsage", data.GameplayBoostersDailyUsage);
        AssertHolds("DailyRewards.json", "dailyRewards", data.DailyRewards);
    }

    [Fact]
    public void A_save_and_the_settings_read_the_same_as_anywhere_else()
    {
        const string Settings = """{"audioSettings":{"sfxVolume":0.5,"ambienceVolume":0}}""";
        var date = new CustomDate { Day = 3, Month = 4, Year = 2030 };
        // The save and the settings file have to be in place before Load, which is when they are
        // read.
        game.Plant(SaveFiles.gameDataDataPath, new GameData03_DTO { Coins = 1234, Progress = { LastLoginDate = date } });
        game.Files.With("settings.json", Settings);

        game.Load();

        Assert.Equal((1234, new DateTime(2030, 4, 3)), (DataGame.Model.Coins, DataGame.Model.Progress.LastLoginDate));
        Assert.Equal(Settings, SettingsExtensions.SettingsToJson(SettingsStore.GetSettings().Value));
    }

    /// <summary>
    /// Without a lead the damage stays at 10. A lead of one gives 30 and a lead of two gives 40, so
    /// the factor in these cases is the lead plus two.
    /// </summary>
    [Theory]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    [InlineData(4, 30)]
    [InlineData(5, 40)]
    public void A_lead_in_ascensions_multiplies_the_damage_to_the_enemy_hero(int own, float damage) =>
        Assert.Equal(damage, AscensionExtensions.CalculateOpponentHeroDamage(10, new() { Id = own }, new() { Id = 3 }));

    [Fact]
    public void The_active_booster_file_is_written_as_it_is_read()
    {
        const string Text =
            """{"boosters":[{"type":"TimeSpeed","amount":10,"duration":60,"remainingDuration":7.5,"isActive":true,"""
            + """ "modifiers":[{"type":"ManaUpgradeLevel","amount":1},{"type":"ManaUpgradeLevel","amount":2.5}],"""
            + """ "requirements":[{"type":"GamesPlayed","operatorType":1,"value":3,"operator":"GreaterThan"}]}]}""";

        var boosters = GameplayBoosterExtensions.JsonToGameplayBoosters(Text);
        // Renaming the "operator" key leaves "operatorType": 1 in place, yet the result is None:
        // the name decides and the number is not used in its stead.
        var unnamed = GameplayBoosterExtensions.JsonToGameplayBoosters(Text.Replace("\"operator\"", "\"other\""));

        // The values contain no spaces, so removing them from the input gives exactly the compact
        // form that is written.
        Assert.Equal(Text.Replace(" ", ""), GameplayBoosterExtensions.GameplayBoostersToJson(new(boosters)));
        Assert.Equal(OperatorType.None, unnamed[0].Requirements[0].OperatorType);
        Assert.Equal(17, boosters[0].UpdateAmount(new GameData03_DTO { Upgrades = { ManaUpgrade = 3 } }.BuildGameDataModel()));
    }

    [Fact]
    public void The_used_booster_file_holds_texts_and_an_unreadable_time_counts_as_long_ago()
    {
        const string Text = """{"usedBoosters":[{"type":"ManaSpeed","dailyCount":"2","lastUse":"03.04.2030 17:05:09"}]}""";

        var used = GameplayUsedBoosterExtensions.JsonToGameplayUsedBoosters(Text);
        // The date becomes "noon 2030 17:05:09", which cannot be parsed.
        var foreign = GameplayUsedBoosterExtensions.JsonToGameplayUsedBoosters(Text.Replace("03.04.", "noon "));

        Assert.Equal((2, new DateTime(2030, 4, 3, 17, 5, 9)), (used[0].DailyCount, used[0].LastUse));
        Assert.Equal(Text, GameplayUsedBoosterExtensions.GameplayUsedBoostersToJson(new(used)));
        Assert.True(foreign[0].LastUse < Clock.Now.Date);
        // The fallback may not be DateTime.MinValue: a culture that uses this calendar throws when
        // it formats a date before the calendar's range.
        Assert.True(foreign[0].LastUse > new UmAlQuraCalendar().MinSupportedDateTime, "Every calendar can write it.");
    }

    // Written on 10 February 2030: a month-first region would read the day-first text as 2 October.
    [Theory]
    [InlineData("en-GB", "en-US")]
    [InlineData("en-US", "en-GB")]
    [InlineData("dz-BT", "en-US")]
    public void A_time_of_last_use_reads_back_in_its_own_region_and_counts_as_long_ago_in_another(string own, string other)
    {
        var record = new GameplayUsedBoosterData(GameplayBoosterType.ManaSpeed);
        // The time is stored before the region changes; only the writing and the two readings
        // below depend on the region.
        record.SetLastUse(new DateTime(2030, 2, 10, 9, 0, 0));
        CultureInfo.CurrentCulture = new CultureInfo(own);
        var text = GameplayUsedBoosterExtensions.GameplayUsedBoostersToJson(new([record]));

        Assert.Equal(record.LastUse, GameplayUsedBoosterExtensions.JsonToGameplayUsedBoosters(text)[0].LastUse);
        CultureInfo.CurrentCulture = new CultureInfo(other);
        Assert.True(GameplayUsedBoosterExtensions.JsonToGameplayUsedBoosters(text)[0].LastUse < Clock.Now.Date);
    }

    /// <summary>
    /// Each text is given to both readers, so it has to be unacceptable to both. ThrowsAny is used
    /// because the JSON parser throws a subclass of JsonException for malformed text, while other
    /// checks may throw the base type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"boosters": [null], "usedBoosters": [4]}""")]
    [InlineData("""{"boosters": [{"requirements": [null]}], "usedBoosters": {}}""")]
    [InlineData("""{"boosters": [], "boosters": []}""")]
    public void Damaged_booster_files_all_fail_in_one_way(string text)
    {
        Assert.ThrowsAny<JsonException>(() => GameplayBoosterExtensions.JsonToGameplayBoosters(text));
        Assert.ThrowsAny<JsonException>(() => GameplayUsedBoosterExtensions.JsonToGameplayUsedBoosters(text));
    }

    [Fact]
    public void The_developer_screen_prints_the_creatures_and_reloads_them()
    {
        // This is a second game with a screen of its own; the fixture's game is never loaded in
        // this test.
        using var developer = DataGame.Showing(Scenes.ContentTestScene.Build).Load();
        var before = GameManager.Data.Creatures;

        developer.Step().Tap("Reload");

        // A different list object shows that the content was read again and not merely printed
        // again.
        Assert.NotSame(before, GameManager.Data.Creatures);
        Assert.Contains($"\"creatureName\": \"{before[0].GetName()}\"", developer.Find("OutputLog").Get<Label>().Text);
    }

    private static void AssertHolds(string file, string rootKey, object records) => AssertHolds(
        JsonElement.Parse(AssetCatalogue.Current.Get<TextAsset>(file).Text).GetProperty(rootKey),
        JsonElement.Parse(DataJson.Write(records)));

    /// <summary>
    /// Walks the authored JSON and looks up each part in the loaded one, so additional members or
    /// elements on the loaded side are accepted. A key that no field took up makes GetProperty
    /// throw, which fails the test.
    /// </summary>
    private static void AssertHolds(JsonElement authored, JsonElement loaded)
    {
        switch (authored.ValueKind)
        {
            case JsonValueKind.Object:
                Assert.All(authored.EnumerateObject(), member => AssertHolds(member.Value, loaded.GetProperty(member.Name)));
                break;
            case JsonValueKind.Array:
                Assert.All(authored.EnumerateArray(), (element, position) => AssertHolds(element, loaded[position]));
                break;
            case JsonValueKind.Number:
                // Both sides are compared in single precision, because a decimal such as 0.1
                // differs as a double once it has passed through a float field.
                Assert.Equal(authored.GetSingle(), loaded.GetSingle());
                break;
            default:
                Assert.Equal(authored.ToString(), loaded.ToString());
                break;
        }
    }
}
