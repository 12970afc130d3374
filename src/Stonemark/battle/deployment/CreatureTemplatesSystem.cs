namespace Stonemark;

/// <summary>Loads the table of creature templates and hands out those that a battle needs.</summary>
public sealed class CreatureTemplatesSystem : TableSystem<CreatureTemplateRelationship>
{
    public event Action<Template>? OnBaseCreatureTemplateLoad;

    public event Action<List<CreatureTemplateData>>? OnAscensionCreatureTemplatesLoad;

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
}
