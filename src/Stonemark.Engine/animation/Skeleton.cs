namespace Stonemark.Engine;

/// <summary>A piece of a rig and where it hangs. An anchor has no sprite.</summary>
/// <param name="Slot">Its place in a table of all the skeleton's bones, where the root is 0.</param>
/// <param name="Joint">Its pivot, in art units from its parent's.</param>
internal sealed record Bone(string Name, int Slot, int ParentSlot, Vector2 Joint, Sprite? Sprite);

/// <summary>What all the rigs of one key share: the drawing's pieces in that key's colours, and how they are joined.</summary>
internal sealed class Skeleton
{
    /// <summary>The name of the track that moves the whole rig.</summary>
    public const string Root = "root";

    private static readonly PerRun<Dictionary<string, Skeleton>> Loaded = new(() => []);

    private readonly string key;
    private readonly Dictionary<string, Vector2> pivots = [];
    private readonly Dictionary<string, Skeleton> recoloured = [];

    private Skeleton(string key)
    {
        this.key = key;
        var file = key.Split('@')[0];
        var palettes = key[file.Length..];
        var catalogue = AssetCatalogue.Current;
        Art = catalogue.Get<VectorArt>(file);
        Clips = Art.Data("clips") is { } clips ? catalogue.Get<ClipSet>(clips) : null;

        var pieces = Art.Pieces.ToList();
        List<Bone> bones = [];
        Attach(null, 0, Art.Pivot);
        if (pieces.Find(piece => !bones.Exists(bone => bone.Name == piece.Id)) is { } loose)
        {
            throw new AssetException(key, $"the parents of \"{loose.Id}\" do not lead to the root.");
        }

        ParentsFirst = [.. bones];
        BackToFront = [.. bones.OrderBy(bone => bone.Slot)];

        void Attach(string? parent, int parentSlot, Vector2 parentPivot)
        {
            foreach (var piece in pieces.Where(piece => piece.Parent == parent))
            {
                var slot = pieces.IndexOf(piece) + 1;
                var sprite = piece.IsAnchor ? null : catalogue.Get<Sprite>($"{file}#{piece.Id}{palettes}");
                bones.Add(new Bone(piece.Id, slot, parentSlot, piece.Pivot - parentPivot, sprite));
                pivots[piece.Id] = piece.Pivot - Art.Pivot;
                Attach(piece.Id, slot, piece.Pivot);
            }
        }
    }

    public VectorArt Art { get; }

    public ClipSet? Clips { get; }

    public Bone[] ParentsFirst { get; }

    public Bone[] BackToFront { get; }

    public static Skeleton Load(string key) =>
        Loaded.Value.TryGetValue(key, out var skeleton) ? skeleton : Loaded.Value[key] = new Skeleton(key);

    public Skeleton Recoloured(string palette) =>
        recoloured.TryGetValue(palette, out var skeleton) ? skeleton : recoloured[palette] = Load($"{key}@{palette}");

    /// <summary>In art units from the root's.</summary>
    public Vector2 PivotOf(string piece) =>
        pivots.TryGetValue(piece, out var pivot) ? pivot : throw new AssetException(key, $"there is no anchor \"{piece}\".");
}
