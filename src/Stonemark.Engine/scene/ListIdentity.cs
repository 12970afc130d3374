using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>For lists that a crowd is always joining and leaving.</summary>
public static class ListIdentity
{
    /// <summary>Removes that very object. <see cref="List{T}.Remove"/> would ask every item on the way.</summary>
    public static void RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        if (IndexOfSame(list, item) is var place and >= 0)
        {
            list.RemoveAt(place);
        }
    }

    /// <summary>
    /// Removes that very object by moving the last item into its place, so nothing after it is shifted. Only for lists
    /// whose order means nothing.
    /// </summary>
    public static void RemoveSameUnordered<T>(this List<T> list, T item)
        where T : class
    {
        if (IndexOfSame(list, item) is var place and >= 0)
        {
            list[place] = list[^1];
            list.RemoveAt(list.Count - 1);
        }
    }

    private static int IndexOfSame<T>(List<T> list, T item)
        where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] == item)
            {
                return i;
            }
        }

        return -1;
    }
}
