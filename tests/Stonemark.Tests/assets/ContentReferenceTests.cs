/*
 * Starts a real game from a save and checks its shipped content for gaps, so that a missing row,
 * picture, sound or template fails here and not during play. Most tests fetch a relationship table
 * through Table, compare it with the records in Content or the members of an enum, and build the
 * templates it names to look inside them. The last test limits the total size of the assets.
 */
using System.Text.Json;
using Stonemark.LocalServices;

namespace Stonemark.Tests;

/// <summary>
/// Follows every reference from the content through the tables to the art and the sounds. The game itself only warns of
/// a missing picture or sound, and meets a broken template in the middle of a battle.
/// </summary>
public sealed class ContentReferenceTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of the class for each test, so each test gets its own game, which
    /// Dispose then ends.
    /// </summary>
    private readonly TestGame game = TestGame.Start(Saves.AfterTutorial);

    private ContentLibrary Content => game.Content;

    public void Dispose() => game.Dispose();

    [Fact]
    public void No_table_or_label_names_an_asset_that_does_not_exist()
    {
        var assets = Platform.Current.Assets;
        var tables = assets.List("tables").Select(file => Path.GetFileNameWithoutExtension(file));
        var labelled = JsonSerializer.Deserialize<Dictionary<string, string[]>>(assets.ReadText("labels.json")) ?? [];

        // A key passes if its lookup does not throw. Assert.All goes through the whole list before
        // it fails, so one run reports every broken key.
        Assert.All([.. tables, .. labelled.Values.SelectMany(keys => keys)], key => AssetCatalogue.Current.Get<object>(key));
        // Checked after the lookups, so that a warning logged while they load a table is seen as
        // well.
        Assert.DoesNotContain(
            game.Host.Recorded.Log, entry => entry.Message.StartsWith("A table names", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_record_has_its_icon_and_no_icon_is_left_over()
    {
        // The sequences are compared in order, so a missing, surplus or swapped icon fails, not
        // just a wrong count.
        Assert.Equal(Content.Creatures.Select(creature => creature.Icon), Icons<CreatureIconRelationship>());
        Assert.Equal(Content.Ascensions.Select(ascension => ascension.Icon), Icons<AscensionIconRelationship>());
        Assert.Equal(Content.Kingdoms.Select(kingdom => kingdom.Icon), Icons<KingdomIconRelationship>());

        static List<Sprite?> Icons<T>()
            where T : IconListRelationship
        {
            // Without this, a record with no icon would match an empty entry in the table, as null
            // equals null.
            Assert.All(Table<T>().Icons, Assert.NotNull);
            return Table<T>().Icons;
        }
    }

    [Fact]
    public void Every_member_of_an_enumeration_that_a_table_serves_has_its_row()
    {
        var (clips, effects) = (Table<AudioClipRelationships>(), Table<VFXTemplateRelationships>());
        // None is excepted, so it needs no clip.
        Assert.All(Members<EAudioClip>().Except([EAudioClip.None]), id => Assert.NotNull(clips.GetAudioClip(id)));
        Assert.All(Members<VFXType>(), type => Assert.NotNull(effects.GetTemplateByType(type)?.Build()));
        Assert.All(Members<RewardIcons>(), type => Assert.NotNull(Content.GetRewardIcon(type)));
        Assert.All(Members<ConsumableType>(), type => Assert.NotNull(Content.GetConsumableIcon(type)));
        Assert.All(Members<CurrencyType>(), type => Assert.NotNull(Content.GetCurrencyIcon(type)));
        Assert.All(Members<PotionType>(), size =>
        {
            // Each size must hold more than the one before it. The smallest is compared with the
            // value one below it, so GetPotionAmount has to accept that value too.
            Assert.True(Content.GetPotionAmount(size) > Content.GetPotionAmount(size - 1));
            Assert.All(Members<ExperienceStatType>(), stat => Assert.NotNull(Content.GetPotionIcon(stat, size)));
        });

        // A member called COUNT is filtered out by name, and so needs no row in any table.
        static IEnumerable<T> Members<T>()
            where T : struct, Enum => Enum.GetValues<T>().Where(member => $"{member}" != "COUNT");
    }

    [Fact]
    public void Every_ascension_has_a_board_a_portal_that_can_fall_and_a_hero() => Assert.All(Content.Ascensions, ascension =>
    {
        // Assert.Single fails on no match as well as on two, so each ascension must have exactly
        // one board, and likewise one hero.
        var arena = Assert.Single(Table<AscensionBoardRelationship>().Boards, row => row.AscensionId == ascension.Id);
        var hero = Assert.Single(Table<AscensionHeroRelationship>().Heroes, row => row.AscensionId == ascension.Id);

        Assert.NotNull(arena.Environment.Build().Get<SpriteRenderer>().Sprite);
        // A length above zero shows that the portal has a clip of that name with something to
        // play.
        Assert.True(arena.Portal.Build().Get<Animator>().ClipLength("destroy") > 0);
        Assert.True(hero.Hero.Build().Get<Animator>().ClipLength("idle") > 0);
    });

    [Fact]
    public void Every_creature_has_an_attack_sound_and_a_figure_that_fights_as_its_record_says()
    {
        // Creatures with a range of 3 or more must have a projectile, and those below must not.
        const int ShortestShot = 3;
        var sounds = Table<CreatureAudioClipRelationships>().Relationships;
        // Takes the last experience level's multiplier as the highest, which gives the shortest
        // gap between shots.
        var quickest = Content.ExperienceLevels[^1].AttackSpeed;
        Assert.Equal(Content.Creatures.Count, sounds.Count);
        Assert.All(sounds, sound => Assert.NotNull(sound.attackClip));

        Assert.All(Content.Creatures, creature =>
        {
            var (figure, stats) = (FigureOf(creature), creature.Stats);
            Assert.Equal(stats.range >= ShortestShot, figure.HasProjectile());
            Assert.Equal(figure.HasProjectile(), figure.projectileTemplate is not null);

            // A shooter has one projectile, which must have landed when the next shot is due.
            var flightSeconds = stats.range / figure.projectileTemplate?.Build().Get<BaseProjectile>().speed ?? 0;
            // For example, range 6 at projectile speed 12 takes 0.5 seconds, which fits 1.6
            // attacks a second, 0.625 seconds apart. Without a projectile the division yields
            // null, which becomes 0 and passes.
            Assert.True(flightSeconds < 1 / (stats.attackSpeed * quickest));
        });
    }

    /// <summary>
    /// Sorting puts false before true, so the distinct pairs must come out as exactly these four;
    /// losing the last creature of one kind fails the test.
    /// </summary>
    [Fact]
    public void Melee_and_ranged_attackers_both_appear_with_and_without_splash() => Assert.Equal(
        [(false, false), (false, true), (true, false), (true, true)],
        Content.Creatures.Select(FigureOf).Select(figure => (figure.HasProjectile(), figure.splashTrait)).Distinct().Order());

    [Fact]
    public void Every_reward_of_the_portal_has_exactly_one_row() => Assert.All(
        RewardOffers.Rewards, reward => Assert.True(Assert.Single(Content.RewardIds, row => row.id == reward.Id).amount > 0));

    [Fact]
    public void The_assets_stay_under_15_megabytes()
    {
        var assets = Platform.Current.Assets;
        // The lower bound of 1 makes an empty asset listing fail instead of passing as small.
        Assert.InRange(assets.List().Sum(file => assets.ReadBytes(file).Length), 1, 15_000_000);
    }

    /// <summary>
    /// A table's key is its class name, so renaming the class means renaming the asset too.
    /// </summary>
    private static T Table<T>()
        where T : DataAsset => AssetCatalogue.Current.Get<T>(typeof(T).Name);

    /// <summary>
    /// The creature's ascension selects the list of templates, and its id must then match exactly
    /// one row there.
    /// </summary>
    private static CreatureVisual FigureOf(CreatureData creature) => Assert
        .Single(Table<CreatureTemplateRelationship>().GetCreatureTemplate(creature.Ascension), row => row.Id == creature.Id)
        .CreatureTemplate.Build().Get<CreatureVisual>();
}
