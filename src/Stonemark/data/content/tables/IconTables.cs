namespace Stonemark;

/// <summary>Icons that belong to the records of a content file by list position.</summary>
public abstract class IconListRelationship : DataAsset
{
    public List<Sprite?> Icons { get; init; } = [];

    public Sprite? GetIcon(int i) => Icons.ElementAtOrDefault(i);
}

/// <summary>The portrait of each creature.</summary>
public sealed class CreatureIconRelationship : IconListRelationship
{
    public const string KEY = nameof(CreatureIconRelationship);
}

/// <summary>The emblem of each ascension.</summary>
public sealed class AscensionIconRelationship : IconListRelationship
{
    public const string KEY = nameof(AscensionIconRelationship);
}

/// <summary>The emblem of each kingdom.</summary>
public sealed class KingdomIconRelationship : IconListRelationship
{
    public const string KEY = nameof(KingdomIconRelationship);
}
