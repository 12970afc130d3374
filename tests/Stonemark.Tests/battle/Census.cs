/*
 * Walks everything that can be reached from an Application through fields, delegates, arrays and
 * boxes, and counts the kinds that would pile up in a leak. Of keeps a stack of what is still to
 * visit and a set of what was seen, compared by reference, so that cycles end. KindOf decides what
 * is counted and HeldBy what is visited next.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stonemark.Tests;

/// <summary>Counts the scene objects, routines, tweens and subscribers that an application still holds.</summary>
public static class Census
{
    /// <summary>
    /// DeclaredOnly goes with the climb through the base types in FieldsOf; without it, inherited
    /// fields would be returned more than once.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>By kind. Pooled effects are left out, because their pools grow to the busiest moment.</summary>
    public static Dictionary<string, int> Of(Application application)
    {
        var counts = new Dictionary<string, int>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object?>([application]);
        while (pending.TryPop(out var next))
        {
            // One delegate that was subscribed twice counts twice.
            if (next is null || IsPooled(next) || (next is not Delegate && !seen.Add(next)))
            {
                continue;
            }

            if (KindOf(next) is { } kind)
            {
                counts[kind] = counts.GetValueOrDefault(kind) + 1;
            }

            foreach (var held in HeldBy(next))
            {
                pending.Push(held);
            }
        }

        return counts;
    }

    private static bool IsPooled(object item) =>
        item is BaseVFX || (item is SceneObject owner && owner.Find<BaseVFX>() is not null);

    private static string? KindOf(object item) => item switch
    {
        Delegate { HasSingleTarget: true } subscriber => $"{subscriber.Method.DeclaringType?.Name}.{subscriber.Method.Name}",
        SceneObject or Routine or DelayedCall or Tween => item.GetType().Name,
        _ => null,
    };

    /// <summary>
    /// A delegate with several subscribers is split into single ones, as KindOf counts only those.
    /// </summary>
    private static IEnumerable<object?> HeldBy(object item) => item switch
    {
        Delegate { HasSingleTarget: true } subscriber => [subscriber.Target],
        Delegate subscribers => subscribers.GetInvocationList(),
        Array array => array.GetType().GetElementType() is { IsPrimitive: true } ? [] : array.Cast<object?>(),
        IStrongBox box => [box.Value],
        _ => FieldsOf(item.GetType()).Select(field => field.GetValue(item)),
    };

    /// <summary>
    /// The walk ends at types outside these namespaces, so what is held solely through them stays
    /// uncounted.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type?.Namespace is { } space && (space.StartsWith("Stonemark") || space == "System.Collections.Generic")
            ? type.GetFields(OwnFields).Where(field => !field.FieldType.IsPrimitive).Concat(FieldsOf(type.BaseType))
            : [];
}
