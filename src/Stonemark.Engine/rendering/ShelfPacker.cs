/*
 * Fills a square page from the top down with shelves as wide as the page, and sets pieces on them
 * from left to right. A shelf keeps its height and its used room is not given back, so a page only
 * ever fills up.
 */
namespace Stonemark.Engine;

/// <summary>Hands out the room of one atlas page in rows of like height.</summary>
internal sealed class ShelfPacker(int size)
{
    private const int HeightStep = 8;

    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private int top;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var fits = shelves[i].Height >= height && shelves[i].Used + width <= size;
            if (fits && (best < 0 || shelves[i].Height < shelves[best].Height))
            {
                best = i;
            }
        }

        // Rounded up to a multiple of 8, so a height of 17 gives 24. An existing shelf is then
        // taken if it is at most 36 high, or if no new one fits.
        var newHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        var wastesRoom = best < 0 || shelves[best].Height > newHeight * 3 / 2;
        if (wastesRoom && top + newHeight <= size && width <= size)
        {
            best = shelves.Count;
            shelves.Add((top, newHeight, 0));
            top += newHeight;
        }

        if (best < 0)
        {
            (x, y) = (0, 0);
            return false;
        }

        (x, y) = (shelves[best].Used, shelves[best].Top);
        shelves[best] = shelves[best] with { Used = x + width };
        return true;
    }
}
