namespace Stonemark;

/// <summary>The creatures of the current battle, from their spawning until they have fallen and left the board.</summary>
public sealed class CreatureControlSystem(GameplayManager battle) : BaseSystem, IPerBattle
{
    // A newcomer takes the place that was vacated last. The order of the places settles ties between targets.
    private readonly List<Creature?> places = [];
    private readonly Stack<int> vacated = [];
    private readonly Dictionary<string, int> placeById = [];
    private readonly CreatureLine playerLine = new();
    private readonly CreatureLine enemyLine = new();
    private readonly BattleSignal<object?> battleEnd = new();
    private readonly BattleSignal<bool> timePause = new();

    /// <summary>Passes <see cref="GamePlayEvents.OnBattleEnd"/> on to the crowd that is always joining and leaving.</summary>
    public event Action<object?> OnBattleEnd { add => battleEnd.Add(value); remove => battleEnd.Remove(value); }

    /// <summary>Passes <see cref="TimeSystem.OnTimePause"/> on in the same way.</summary>
    public event Action<bool> OnTimePause { add => timePause.Add(value); remove => timePause.Remove(value); }

    public IEnumerable<Creature> Creatures => places.OfType<Creature>();

    public void Init()
    {
        GamePlayEvents.OnBattleEnd.Add(battleEnd.Raise);
        battle.timeSystem.OnTimePause += timePause.Raise;
    }

    public void Deinit()
    {
        GamePlayEvents.OnBattleEnd.Remove(battleEnd.Raise);
        battle.timeSystem.OnTimePause -= timePause.Raise;
        RemoveAllCreaturesInGame();
    }

    public bool HasCreature(string creatureID) => placeById.ContainsKey(creatureID);

    public void AddCreature(Creature creature)
    {
        if (HasCreature(creature.ID))
        {
            return;
        }

        if (!vacated.TryPop(out var place))
        {
            place = places.Count;
            places.Add(null);
        }

        places[place] = creature;
        placeById[creature.ID] = place;
        LineOf(creature.IsEnemy).Add(creature, place);
    }

    public void RemoveCreature(Creature creature)
    {
        if (placeById.Remove(creature.ID, out var place))
        {
            places[place] = null;
            vacated.Push(place);
            LineOf(creature.IsEnemy).Remove(creature);
            GamePlayEvents.OnCreatureRemove.Invoke(creature);
        }
    }

    /// <summary>The other side's creatures, the falling ones included.</summary>
    public List<Creature> GetOpponentTargets(bool isEnemy) => [.. Creatures.Where(creature => creature.IsEnemy != isEnemy)];

    public CreatureLine LineOf(bool isEnemy) => isEnemy ? enemyLine : playerLine;

    // One that is already falling has been counted as a death, so it only leaves the board.
    private void RemoveAllCreaturesInGame()
    {
        foreach (var creature in Creatures.ToList())
        {
            if (creature.Alive)
            {
                creature.Die(instantDeath: true);
            }
            else
            {
                creature.DeathAnimationCompleted();
            }
        }

        places.Clear();
        vacated.Clear();
    }
}
