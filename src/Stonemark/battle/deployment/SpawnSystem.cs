namespace Stonemark;

/// <summary>
/// Makes every creature of a battle, from the base template and the creature's own figure. The fallen are kept and spawned
/// again, because in a crowd building creatures would cost more than all their fighting.
/// </summary>
public sealed class SpawnSystem(GameplayManager battle) : BaseSystem, IPerBattle
{
    // Until the engine has passed over a switched-off creature once, it keeps its places in the physics and the frame steps,
    // and a creature spawned from it would not begin as a new one does.
    private const long FramesBeforeReuse = 2;

    private readonly List<CreatureTemplateData> creatureTemplatesData = [];
    private readonly Dictionary<(int Id, bool IsEnemy), List<(Creature Creature, long LeftAtFrame)>> fallen = [];
    private Template? baseCreatureTemplate;

    public override void Initialize()
    {
        battle.CreatureTemplatesSystem.OnBaseCreatureTemplateLoad += OnBaseCreatureTemplateLoad;
        battle.CreatureTemplatesSystem.OnAscensionCreatureTemplatesLoad += OnAscensionCreatureTemplatesLoad;
    }

    public override void Deinitialize()
    {
        battle.CreatureTemplatesSystem.OnBaseCreatureTemplateLoad -= OnBaseCreatureTemplateLoad;
        battle.CreatureTemplatesSystem.OnAscensionCreatureTemplatesLoad -= OnAscensionCreatureTemplatesLoad;
    }

    public void Init()
    {
        DestroyFallen();
        creatureTemplatesData.Clear();
        battle.CreatureTemplatesSystem.LoadBaseCreatureTemplate();
        battle.CreatureTemplatesSystem.LoadAscensionCreatureTemplates(
            battle.OpponentAscensionId, GameDataStore.GetGameData().Value.Ascension);
    }

    /// <summary>The templates stay until the next battle asks for its own; the fallen kept for this one do not.</summary>
    public void Deinit() => DestroyFallen();

    /// <param name="horizontalOffset">A head start along the lane, in world units.</param>
    /// <returns>Nothing when the creature belongs to neither side's ascension.</returns>
    public Creature? SpawnCreature(int id, bool isEnemy, float horizontalOffset)
    {
        var data = GameManager.Data.GetCreatureById(id)?.DeepCopy();
        var figure = FigureOf(id);
        if (data is null || figure is null || baseCreatureTemplate is null)
        {
            Log.Error($"Creature {id} has no record or no template in this battle.");
            return null;
        }

        var creature = TakeFallen(id, isEnemy) ?? baseCreatureTemplate.Instantiate().Get<Creature>();
        if (!creature.HasVisual)
        {
            creature.SetVisual(figure.Instantiate(creature.Transform));
        }

        creature.Spawn(data, isEnemy, horizontalOffset);
        if (!isEnemy)
        {
            AnalyticsManager.LogEvent("CreatureSpawned",
            [
                new AnalyticsParameterInt("creatureId", id),
                new AnalyticsParameterString("creatureName", data.GetName()),
                new AnalyticsParameterInt("manaCost", data.GetCost()),
            ]);
        }

        return creature;
    }

    /// <summary>Takes a creature that has left the board, to be spawned again as one of the same kind and side.</summary>
    public void Keep(Creature creature)
    {
        if (!creature.SceneObject.IsActive)
        {
            return;
        }

        creature.Retire();
        var key = (creature.Data.Id, creature.IsEnemy);
        if (!fallen.TryGetValue(key, out var kept))
        {
            fallen[key] = kept = [];
        }

        kept.Add((creature, Time.FrameCount));
    }

    // The one that fell first and is ready. A shot that misses a dodging target flies on until the battle ends, and holds
    // its shooter back as long. A kept creature goes to the end of the scene's roots, where a new one would be made.
    private Creature? TakeFallen(int id, bool isEnemy)
    {
        var ready = fallen.GetValueOrDefault((id, isEnemy))?.FindIndex(IsReady) ?? -1;
        if (ready < 0)
        {
            return null;
        }

        var kept = fallen[(id, isEnemy)];
        var creature = kept[ready].Creature;
        kept.RemoveAt(ready);
        creature.SceneObject.SetParent(null);
        creature.SceneObject.SetActive(true);
        return creature;
    }

    private static bool IsReady((Creature Creature, long LeftAtFrame) kept) =>
        Time.FrameCount - kept.LeftAtFrame >= FramesBeforeReuse && !kept.Creature.CreatureVisual.HasShotInFlight();

    private Template? FigureOf(int id)
    {
        foreach (var row in creatureTemplatesData)
        {
            if (row.Id == id)
            {
                return row.CreatureTemplate;
            }
        }

        return null;
    }

    private void DestroyFallen()
    {
        foreach (var kept in fallen.Values)
        {
            foreach (var (creature, _) in kept)
            {
                creature.SceneObject.Destroy();
            }
        }

        fallen.Clear();
    }

    private void OnBaseCreatureTemplateLoad(Template template) => baseCreatureTemplate = template;

    private void OnAscensionCreatureTemplatesLoad(List<CreatureTemplateData> rows) => creatureTemplatesData.AddRange(rows);
}
