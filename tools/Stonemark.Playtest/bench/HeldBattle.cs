namespace Stonemark.Playtest;

/// <summary>A battle in the real scene that never ends: whoever falls is replaced, so both sides stay equally strong.</summary>
internal sealed class HeldBattle : IDisposable
{
    // Its three creatures strike, shoot and splash.
    private const int Ascension = 1;
    private const int Kinds = 3;

    // The sides gather over this many frames, as a crowd that was bought would, and not on one spot.
    private const int FramesToGather = 300;

    private readonly int creaturesPerSide;
    private readonly Side[] sides = [new(isEnemy: false), new(isEnemy: true)];
    private int frames;

    public HeldBattle(int creatures, int seed)
    {
        Creatures = creatures;
        creaturesPerSide = creatures / sides.Length;
        Game = new GameDriver(new GameOptions { Seed = seed, Prepare = Saves.AfterTutorial.AtAscension(Ascension).WriteTo });
        Game.PassSplash();
        using var scope = Enter();
        Game.Content.GetEnemyWavesByAscension(Ascension).Clear();
        Game.Tap("Play").WaitUntil(() => GameplayManager.Instance.IsPlaying);
        foreach (var side in sides)
        {
            GameplayManager.Instance.HeroOf(side.IsEnemy).Init(new HeroData(int.MaxValue, side.IsEnemy));
        }

        GamePlayEvents.OnCreatureDeath.Add(CountDeath);
    }

    public GameDriver Game { get; }

    public int Creatures { get; }

    public int Deaths { get; private set; }

    /// <summary>Makes this battle's game the running one, which <see cref="Step"/> needs.</summary>
    public Application.Scope Enter() => Game.Application.Enter();

    /// <summary>Replaces the fallen, then plays a frame.</summary>
    public void Step()
    {
        var wanted = Math.Min(++frames * creaturesPerSide / FramesToGather, creaturesPerSide);
        foreach (var side in sides)
        {
            for (; side.Living < wanted; side.Living++)
            {
                var id = (Ascension * Kinds) + (side.Spawned++ % Kinds);
                GameplayManager.Instance.SpawnSystem.SpawnCreature(id, side.IsEnemy, horizontalOffset: 0);
            }
        }

        Game.Step();
    }

    public void Dispose() => Game.Dispose();

    private void CountDeath(Creature creature)
    {
        Deaths++;
        sides[creature.IsEnemy ? 1 : 0].Living--;
    }

    private sealed class Side(bool isEnemy)
    {
        public bool IsEnemy => isEnemy;

        public int Living { get; set; }

        public int Spawned { get; set; }
    }
}
