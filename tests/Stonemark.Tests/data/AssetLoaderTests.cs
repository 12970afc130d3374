/*
 * Drives the asset loader and the content lookups over shipped content held in memory, with a few
 * small files added. The fixture loads the game before each test, so the content tables are ready
 * when the test body begins. Tests queue requests whose callbacks write a line into one shared
 * list, then step the game to let pending loads finish. Comparing that list checks both what was
 * answered and in which order.
 */
namespace Stonemark.Tests;

public sealed class AssetLoaderTests : IDisposable
{
    private const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""";

    private readonly List<string> answers = [];

    /// <summary>
    /// The icon table is replaced by one with a single entry, and the label lists overlap on
    /// purpose, so that merging and ambiguity have something to show.
    /// </summary>
    private readonly DataGame game = DataGame.Create(assets: MemoryFiles.OfShippedContent()
        .With("a.txt", "A")
        .With("b.txt", "B")
        .With("dot.svg", Picture)
        .With("tables/KingdomIconRelationship.json", """{"icons": ["dot"]}""")
        .With("labels.json", """{"letters": ["a.txt", "b.txt"], "preloaded": ["dot", "a.txt"], "dynamic": ["a.txt", "b.txt"]}"""))
        .Load();

    private static AssetsManager Assets => AssetsManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("a.txt", "A")]
    [InlineData("absent.txt", "nothing")]
    public void Requests_for_a_key_share_one_load_and_later_ones_are_answered_inside_the_call(string key, string answer)
    {
        Assets.LoadAsset<TextAsset>(key, asset => Note("first", asset));
        game.Step();
        Assets.LoadAsset<TextAsset>(key, asset => Note("joined", asset));
        Assert.Empty(answers);
        // The second request arrives a frame after the first and is answered with it; nothing may
        // be answered before this point.
        game.Step(2);

        Assets.LoadAsset<TextAsset>(key, asset => Note("cached", asset));
        Assets.Load(key, asset => Note("plain", asset));

        Assert.Equal([$"first {answer}", $"joined {answer}", $"cached {answer}", $"plain {answer}"], answers);
        // Four requests leave one status entry, and a missing key logs its failure once, not four
        // times.
        Assert.Single(Assets.AssetsStatus.Keys, request => request.Keys[0] == key);
        Assert.Equal(answer == "A" ? 0 : 1, game.Logged.Count($"Asset key {key} failed to load".Equals));
    }

    [Fact]
    public void Keys_and_labels_merge_and_a_dynamic_load_falls_back_on_the_plain_key()
    {
        Assets.LoadAllKeyUnion(["letters", "preloaded"], assets => Note("union", [.. assets]));
        Assets.LoadAllKeyIntersection(["letters", "preloaded"], assets => Note("intersection", [.. assets]));
        Assets.LoadAllKeyUnion(["absent"], assets => Note("failed", [.. assets]));
        Assets.LoadAllKeyUnion(["absent"], assets => Note("joined", [.. assets]));
        // The label preloaded shares only a.txt with the label dynamic, giving A. The label
        // letters shares two files with it, and its callback is not called, so "ambiguous" is
        // missing below.
        Assets.LoadDynamic<TextAsset>("preloaded", asset => Note("dynamic", asset));
        Assets.LoadDynamic<TextAsset>("letters", asset => Note("ambiguous", asset));
        Assets.LoadDynamic<Sprite>("dot", asset => Note("fallback", asset));

        game.Step(4);

        Assert.Equal(["union A,B,dot", "intersection A", "failed ", "joined ", "dynamic A", "fallback dot"], answers);
    }

    [Fact]
    public void Preloading_takes_only_sprites_and_a_released_asset_is_loaded_anew()
    {
        Assets.PreloadSprites(null);
        game.Step(4);
        Assets.Release("never asked for");

        Assets.LoadAsset<Sprite>("dot", asset => Note("preloaded", asset));
        Assets.Load("a.txt", asset => Note("text", asset));
        Assets.Release("dot");
        Assets.LoadAsset<Sprite>("dot", asset => Note("released", asset));

        // The preload label also lists a.txt, but that is text and was left out, so its request is
        // still waiting, as is the one for the released sprite.
        Assert.Equal(["preloaded dot"], answers);
        game.Step(2);
        Assert.Contains("released dot", answers);
    }

    [Fact]
    public void Icons_go_to_records_by_position_and_lookups_that_miss_answer_nothing()
    {
        var data = GameManager.Data;

        // The only icon goes to the first of three kingdoms; the others get null.
        Assert.Equal(["dot", null, null], data.Kingdoms.Select(kingdom => kingdom.Icon?.Key));
        Assert.Null(data.GetAscensionById(-1));
        Assert.Null(data.GetManaUpgradeById(data.ManaUpgrades.Count));
        Assert.Empty(data.GetEnemyWavesByAscension(999));
        Assert.Equal(data.RewardIds[1], data.GetRewardIdRelationship(data.RewardIds[1].id));
        // Reward ids are matched by case, so the upper-case form yields the default value.
        Assert.Equal(default, data.GetRewardIdRelationship(data.RewardIds[1].id?.ToUpperInvariant()));
        Assert.All(data.ExperiencePotions,
            offer => Assert.Same(offer, data.GetExperiencePotionData(offer.MaxLevel, offer.Amount)));
    }

    /// <summary>
    /// A null asset is written as "nothing", while an empty list leaves only the name and a space,
    /// as in "failed ".
    /// </summary>
    private void Note(string who, params object?[] assets) =>
        answers.Add($"{who} {string.Join(",", assets.Select(asset => (asset as TextAsset)?.Text ?? asset ?? "nothing"))}");
}
