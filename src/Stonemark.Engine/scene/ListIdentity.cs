using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>For lists that a crowd is always joining and leaving.</summary>
public static class ListIdentity
{
    /// <summary>Removes that very object. <see cref="List{T}.Remove"/> would ask every item on the way.</summary>
    public static void RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] == item)
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>
    /// Removes that very object by moving the last item into its place, so nothing after it is shifted. Only for lists
    /// whose order means nothing.
    /// </summary>
    public static void RemoveSameUnordered<T>(this List<T> list, T item)
        where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] == item)
            {
                items[i] = items[^1];
                list.RemoveAt(items.Length - 1);
                return;
            }
        }
    }
}
