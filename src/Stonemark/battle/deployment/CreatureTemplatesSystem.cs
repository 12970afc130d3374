namespace Stonemark;

/// <summary>Receives the template that every creature is made from.</summary>
public delegate void OnBaseCreatureTemplateLoad(Template baseCreatureTemplate);

/// <summary>Receives the figures of the ascensions that were asked for.</summary>
public delegate void OnAscensionCreaturesTemplatesLoad(List<CreatureTemplateData> ascensionCreaturesTemplates);

/// <summary>Loads the table of creature templates and hands out those that a battle needs.</summary>
public sealed class CreatureTemplatesSystem : TableSystem<CreatureTemplateRelationship>
{
    public event OnBaseCreatureTemplateLoad? OnBaseCreatureTemplateLoad;

    public event OnAscensionCreaturesTemplatesLoad? OnAscensionCreatureTemplatesLoad;

    public override void Initialize() => FetchAscensionCreatureTemplates();

    public void LoadBaseCreatureTemplate()
    {
        if (Table?.BaseTemplate is { } template)
        {
            OnBaseCreatureTemplateLoad?.Invoke(template);
        }
    }

    public void LoadAscensionCreatureTemplates(params int[] ascensionIds)
    {
        if (Table is not null)
        {
            OnAscensionCreatureTemplatesLoad?.Invoke([.. Table.Creatures.Where(row => ascensionIds.Contains(row.AscensionId))]);
        }
    }

    private void FetchAscensionCreatureTemplates() => FetchTable();
}
