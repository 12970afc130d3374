namespace Stonemark;

/// <summary>The board and portal of each ascension.</summary>
public sealed class AscensionBoardRelationship : DataAsset
{
    public const string KEY = nameof(AscensionBoardRelationship);

    public List<AscensionBoardData> Boards { get; init; } = [];

    public AscensionBoardData? GetAscensionBoard(int id) => Boards.Find(row => row.AscensionId == id);
}

/// <summary>A row of <see cref="AscensionBoardRelationship"/>.</summary>
public sealed record AscensionBoardData(int AscensionId, Template Environment, Template Portal);

/// <summary>The opponent hero of each ascension.</summary>
public sealed class AscensionHeroRelationship : DataAsset
{
    public const string KEY = nameof(AscensionHeroRelationship);

    public List<AscensionHeroData> Heroes { get; init; } = [];

    public AscensionHeroData? GetAscensionHerod(int id) => Heroes.Find(row => row.AscensionId == id);
}

/// <summary>A row of <see cref="AscensionHeroRelationship"/>.</summary>
public sealed record AscensionHeroData(int AscensionId, Template Hero);

/// <summary>The template that every creature starts from, and each creature's figure.</summary>
public sealed class CreatureTemplateRelationship : DataAsset
{
    public const string KEY = nameof(CreatureTemplateRelationship);

    public required Template BaseTemplate { get; init; }
    public List<CreatureTemplateData> Creatures { get; init; } = [];

    public List<CreatureTemplateData> GetCreatureTemplate(int ascensionId) =>
        Creatures.FindAll(row => row.AscensionId == ascensionId);
}

/// <summary>A row of <see cref="CreatureTemplateRelationship"/>.</summary>
public sealed record CreatureTemplateData(int Id, int AscensionId, Template CreatureTemplate);
