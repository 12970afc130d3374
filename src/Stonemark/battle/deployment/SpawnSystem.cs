namespace Stonemark;

/// <summary>Makes every creature of a battle, from the base template and the creature's own figure.</summary>
public sealed class SpawnSystem(GameplayManager battle) : BaseSystem
{
    private readonly List<CreatureTemplateData> creatureTemplatesData = [];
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
        creatureTemplatesData.Clear();
        battle.CreatureTemplatesSystem.LoadBaseCreatureTemplate();
        battle.CreatureTemplatesSystem.LoadAscensionCreatureTemplates(
            battle.OpponentAscensionId, GameDataStore.GetGameData().Value.Ascension);
    }

    /// <summary>The templates stay until the next battle asks for its own.</summary>
    public void Deinit()
    {
    }

    /// <param name="horizontalOffset">A head start along the lane, in world units.</param>
    /// <returns>Nothing when the creature belongs to neither side's ascension.</returns>
    public Creature? SpawnCreature(int id, bool isEnemy, float horizontalOffset)
    {
        var data = GameManager.Data.GetCreatureById(id)?.DeepCopy();
        var figure = creatureTemplatesData.Find(row => row.Id == id)?.CreatureTemplate;
        if (data is null || figure is null || baseCreatureTemplate is null)
        {
            Log.Error($"Creature {id} has no record or no template in this battle.");
            return null;
        }

        var creature = baseCreatureTemplate.Instantiate().Get<Creature>();
        creature.SetVisual(figure.Instantiate(creature.Transform));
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

    private void OnBaseCreatureTemplateLoad(Template template) => baseCreatureTemplate = template;

    private void OnAscensionCreatureTemplatesLoad(List<CreatureTemplateData> rows) => creatureTemplatesData.AddRange(rows);
}
