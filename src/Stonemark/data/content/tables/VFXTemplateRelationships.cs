namespace Stonemark;

/// <summary>The template of each pooled effect.</summary>
public sealed class VFXTemplateRelationships : DataAsset
{
    public const string KEY = nameof(VFXTemplateRelationships);

    public List<VFXTemplateRelationship> Relationships { get; init; } = [];

    public Template? GetTemplateByType(VFXType type) => Relationships.Find(row => row.type == type).template;
}

/// <summary>A row of <see cref="VFXTemplateRelationships"/>.</summary>
public readonly record struct VFXTemplateRelationship(VFXType type, Template? template);

/// <summary>The pooled effects.</summary>
public enum VFXType
{
    CoinDrop,
    DeathMark,
    GemDrop,
}
