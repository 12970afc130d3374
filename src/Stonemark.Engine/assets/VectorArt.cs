using System.Globalization;
using System.Xml.Linq;

namespace Stonemark.Engine;

/// <summary>A top-level group of an SVG file. One that draws nothing is an anchor.</summary>
/// <param name="Pivot">In art units from the file's lower left corner.</param>
public sealed record ArtPiece(string Id, Vector2 Pivot, string? Parent, bool IsAnchor);

/// <summary>An SVG file, with what its <c>data-</c> attributes say about pivots, slices and pieces.</summary>
public sealed class VectorArt
{
    private readonly XElement root;
    private readonly Rect viewBox;

    private VectorArt(XElement root)
    {
        this.root = root;
        Size = Numbers(root, "width") is [> 0 and var width] && Numbers(root, "height") is [> 0 and var height]
            ? new Vector2(width, height)
            : throw new FormatException("The svg element needs a width and a height in plain numbers.");
        viewBox = Numbers(root, "viewBox") is [var x, var y, var w, var h] ? new Rect(x, y, w, h) : new Rect(default, Size);
        Pivot = PivotOf(root) ?? Size / 2;
        Pieces =
        [
            .. from piece in root.Elements()
               where piece.Name.LocalName == "g"
               let id = (string?)piece.Attribute("id")
               where id is not null
               select new ArtPiece(id, PivotOf(piece) ?? Pivot, (string?)piece.Attribute("data-parent"), !piece.HasElements),
        ];
    }

    /// <summary>In art units.</summary>
    public Vector2 Size { get; }

    /// <summary>In art units from the lower left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>In drawing order.</summary>
    public IReadOnlyList<ArtPiece> Pieces { get; }

    private Vector2 ArtUnitsPerViewBoxUnit => Size / viewBox.Size;

    public static VectorArt Parse(string markup) => new(XElement.Parse(markup));

    /// <summary>The root's attribute "data-" and <paramref name="name"/>.</summary>
    public string? Data(string name) => (string?)root.Attribute($"data-{name}");

    /// <summary>The whole file, or one piece of it in the whole file's frame, recoloured by each palette in turn.</summary>
    public Sprite ToSprite(string key, string? pieceId = null, params IReadOnlyList<Palette> palettes)
    {
        var pivot = pieceId is null
            ? Pivot
            : Pieces.FirstOrDefault(piece => piece.Id == pieceId)?.Pivot
                ?? throw new FormatException($"There is no piece \"{pieceId}\".");
        var scale = ArtUnitsPerViewBoxUnit;
        var slice = Numbers(root, "data-slice") is [var left, var top, var right, var bottom]
            ? new Insets(left * scale.X, top * scale.Y, right * scale.X, bottom * scale.Y)
            : default;
        return new VectorSprite(key, Size, pivot / Size, slice, () => Palette.Apply(palettes, WriteMarkup(pieceId)));
    }

    private static float[] Numbers(XElement element, string attribute) =>
    [
        .. ((string?)element.Attribute(attribute) ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    private Vector2? PivotOf(XElement element) => Numbers(element, "data-pivot") is [var x, var y]
        ? new Vector2(x - viewBox.X, viewBox.Max.Y - y) * ArtUnitsPerViewBoxUnit
        : null;

    private string WriteMarkup(string? pieceId)
    {
        var kept = root.Elements()
            .Where(element => pieceId is null || element.Name.LocalName == "defs" || (string?)element.Attribute("id") == pieceId);
        lock (root)
        {
            return new XElement(root.Name, root.Attributes(), kept).ToString(SaveOptions.DisableFormatting);
        }
    }
}
