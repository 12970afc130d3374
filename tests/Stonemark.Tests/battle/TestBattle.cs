namespace Stonemark.Tests;

/// <summary>A battle in the real arena without the battle screen, whose creatures a test places by hand.</summary>
public sealed class TestBattle : IDisposable
{
    // The creatures of the first ascension.
    public const int Melee = 0;
    public const int Ranged = 1;
    public const int Heavy = 2;

    private readonly Application.Scope scope;

    /// <param name="waves">The opponent's script. Without one no enemy comes.</param>
    public TestBattle(Saves? save = null, params EnemySpawnWaveData[] waves)
    {
        Game = TestGame.Start(save ?? Saves.AfterTutorial);
        scope = Game.Application.Enter();
        Manager = GameplayManager.Instance;
        foreach (var ascension in Game.Content.Ascensions)
        {
            var script = Game.Content.GetEnemyWavesByAscension(ascension.Id);
            script.Clear();
            script.AddRange(waves);
        }

        Manager.StartGame();
    }

    public TestGame Game { get; }

    public GameplayManager Manager { get; }

    public List<Creature> Creatures => [.. Manager.CreatureControlSystem.Creatures];

    public static EnemySpawnWaveData Wave(float delay, params (int Id, int Amount)[] entries)
    {
        var wave = new EnemySpawnWaveData { Delay = delay };
        wave.SetEnemies([.. entries.Select(entry => new EnemySpawnData { Id = entry.Id, Amount = entry.Amount })]);
        return wave;
    }

    public Creature Spawn(int id, bool isEnemy = false, float offset = 0) =>
        Assert.IsType<Creature>(Manager.SpawnSystem.SpawnCreature(id, isEnemy, offset));

    /// <summary>A creature that fights from where it is put, and never walks.</summary>
    public Creature Place(int id, bool isEnemy, float x, float z = -2.5f)
    {
        var creature = Spawn(id, isEnemy);
        creature.Data.Stats.movementSpeed = 0;
        creature.Transform.Position = creature.Transform.Position with { X = x, Z = z };
        creature.UpdatePosition();
        return creature;
    }

    /// <summary>A placed creature that attacks nothing either.</summary>
    public Creature Dummy(bool isEnemy, float x, float z = -2.5f, int id = Heavy)
    {
        var creature = Place(id, isEnemy, x, z);
        creature.Data.Stats.range = -1;
        return creature;
    }

    public void Fell(Hero hero) => hero.TakeDamage(hero.Data.HP, 0, 0);

    /// <summary>Collects what a channel carries from now on.</summary>
    public List<T> Listen<T>(UIEvent<T> channel)
    {
        var heard = new List<T>();
        channel.Add(heard.Add);
        return heard;
    }

    public void Dispose()
    {
        scope.Dispose();
        Game.Dispose();
    }
}
