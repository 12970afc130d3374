namespace Stonemark.Scenes;

/// <summary>The pictures that fill the screen. They are too intricate to parse in the frame that first shows them.</summary>
public static class Scenery
{
    public static IEnumerable<Sprite> All()
    {
        var backdrops = NamesIn("art/backdrops").Select(name => $"art/backdrops/{name}");
        var boards = from land in NamesIn("art/boards")
                     from light in NamesIn($"art/palettes/{land}")
                     select $"art/boards/{land}@{land}/{light}";
        return backdrops.Concat(boards).Select(AssetCatalogue.Current.Find<Sprite>).OfType<Sprite>();
    }

    private static IEnumerable<string?> NamesIn(string folder) =>
        Platform.Current.Assets.List(folder).Select(Path.GetFileNameWithoutExtension);
}
