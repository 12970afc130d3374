/*
 * Draws two pictures, one of figures and one of boards, by laying sprites out in a grid and
 * rendering it with no window. The row methods only name what goes in each cell, and the private
 * Save turns those rows into a Grid in a scene of its own and saves a screenshot. Sprites are
 * looked up by key during drawing, so a wrong key shows up only then. Positions are in art units,
 * with y pointing up, until the Grid's matrix turns them into world units.
 */
namespace Stonemark.Playtest;

/// <summary>Lays out all the figures and all the boards, at the size they are played at, for judging side by side.</summary>
internal static class ContactSheets
{
    /// <summary>
    /// A figure cell of 136 by 160 art units becomes 102 by 120 pixels, and a board of 720 by 1080
    /// becomes 540 by 810.
    /// </summary>
    private const float PixelsPerArtUnit = 0.75f;
    /// <summary>
    /// Half a figure cell is 80 units high, so a drop of 60 leaves 20 units below the pivot.
    /// </summary>
    private const float FeetBelowMiddle = 60;

    private static readonly Color Parchment = Color.FromRgb(0xD9CFAE);
    private static readonly string[] Lights = ["day", "dusk", "night"];

    /// <summary>
    /// Three figures to a land keep the figure rows equally long: a hero and 3 lights of 6 figures
    /// make 19 cells, as do the Runecaller and 18 portraits.
    /// </summary>
    private static readonly (string Name, string[] Figures)[] Lands =
    [
        ("moss-hollow", ["sproutling", "thornslinger", "boar-rider"]),
        ("ember-forge", ["cinder-imp", "spark-thrower", "furnace-ram"]),
        ("tide-court", ["shellguard", "harpooner", "reef-crab"]),
        ("frost-reach", ["rime-warden", "icicle-archer", "mammoth"]),
        ("storm-spire", ["gale-knight", "thunder-kite", "sky-barge"]),
        ("starfall", ["void-blade", "comet-seer", "rune-colossus"]),
    ];

    public static void Save(string folder)
    {
        Save(Path.Combine(folder, "figures.png"), new Vector2(136, 160), FigureRows());
        Save(Path.Combine(folder, "boards.png"), new Vector2(720, 1080), BoardRows());
    }

    /// <summary>A row for each land, with its hero and both sides in each light, then the Runecaller and the portraits.</summary>
    private static IEnumerable<IEnumerable<Cell>> FigureRows()
    {
        foreach (var (land, figures) in Lands)
        {
            yield return
            [
                Figure($"art/heroes/{land}"),
                .. Lights.SelectMany(light => figures.Select(figure => Figure($"art/figures/{figure}@{light}"))
                    .Concat(figures.Reverse().Select(figure => Figure($"art/figures/{figure}@{light}@crimson", facing: -1)))),
            ];
        }

        yield return
        [
            Figure("art/heroes/runecaller"),
            .. Lands.SelectMany(land => land.Figures).Select(figure => new Cell($"art/portraits/{figure}")),
        ];
    }

    private static IEnumerable<IEnumerable<Cell>> BoardRows() =>
        Lights.Select(light => Lands.Select(land => new Cell($"art/boards/{land.Name}@{land.Name}/{light}")));

    private static Cell Figure(string key, float facing = 1) => new(key, facing: facing, drop: FeetBelowMiddle);

    private static void Save(string path, Vector2 cellSize, IEnumerable<IEnumerable<Cell>> layout)
    {
        // The rows are made into lists because they are counted here and walked again when the
        // Grid draws.
        var rows = layout.Select(row => row.ToList()).ToList();
        // The first row sets the width for the whole sheet, so a longer row further down would run
        // off the picture.
        var size = cellSize * new Vector2(rows[0].Count, rows.Count);
        // The orthographic size is half the height in view, so the sheet's full height exactly
        // fills the picture.
        var camera = new Camera { OrthographicSize = size.Y / 2 / Sprite.ArtUnitsPerWorldUnit, Background = Parchment };
        var application = new HeadlessHost(Path.GetTempPath()).Application;
        application.Resize((int)(size.X * PixelsPerArtUnit), (int)(size.Y * PixelsPerArtUnit));
        application.Start(() => [new SceneObject("Sheet").With(camera, new Grid(rows, cellSize, size))]);
        SoftwareRenderer.SaveScreenshot(application, path);
    }

    /// <summary>A drawing whose pivot lies <paramref name="drop"/> art units below the middle of its cell.</summary>
    private sealed class Cell(string key, float facing = 1, float drop = 0)
    {
        public void Draw(DrawList list, Matrix3x2 toWorld)
        {
            var sprite = AssetCatalogue.Current.Get<Sprite>(key);
            // Mirroring comes before the shift and works about the pivot, which the rectangle
            // below puts at the origin, so a turned figure stays on the same spot.
            var toCell = Matrix3x2.CreateScale(facing, 1) * Matrix3x2.CreateTranslation(0, -drop);
            list.AddSprite(sprite, Rect.Unit, new Rect(-sprite.Size * sprite.Pivot, sprite.Size), toCell * toWorld, Color.White);
        }
    }

    /// <summary>Draws rows of cells from the top down, cutting off what is taller than its row.</summary>
    private sealed class Grid(List<List<Cell>> rows, Vector2 cellSize, Vector2 size) : Renderer
    {
        protected override void Draw(DrawList list)
        {
            // Moving by half the size centres the sheet on the world's origin, where the camera
            // looks, before it is scaled to world units.
            var toWorld = Matrix3x2.CreateTranslation(-size / 2) * Matrix3x2.CreateScale(1 / Sprite.ArtUnitsPerWorldUnit);
            foreach (var (row, cells) in rows.Index())
            {
                // Rows count from the top while y grows upwards: with 7 rows of 160, row 0 has its
                // foot at 960 and row 6 at 0.
                var foot = size.Y - ((row + 1) * cellSize.Y);
                // The clip is as wide as the sheet, so a wide drawing may reach into the next
                // column but not into another row.
                list.PushClip(new Rect(0, foot, size.X, cellSize.Y).Transform(toWorld));
                foreach (var (column, cell) in cells.Index())
                {
                    var middle = new Vector2(column * cellSize.X, foot) + (cellSize / 2);
                    cell.Draw(list, Matrix3x2.CreateTranslation(middle) * toWorld);
                }

                list.PopClip();
            }
        }
    }
}
