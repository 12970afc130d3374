/*
 * Walks the scene's tree, collects the enabled renderers, sorts them and calls each one's Draw.
 * Collect fills the top of the shared entries list and DrawFrom sorts, draws and removes that
 * stretch. A sorting group enters its surroundings as a single entry, and its members are
 * collected only when its turn comes.
 */
using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>Puts the scene's renderers in order and has each add itself to a draw list.</summary>
internal sealed class SceneDrawer
{
    // A stack: a group sorts and draws its members in a stretch above the one that it stands in.
    private readonly List<Entry> entries = [];

    public void Draw(Scene scene, DrawList list)
    {
        var camera = Camera.Main;
        list.Begin(Screen.Size, camera?.WorldToScreenMatrix ?? Matrix3x2.Identity, camera?.Background ?? Color.Black);
        foreach (var root in scene.Roots)
        {
            Collect(root, opensGroup: false);
        }

        DrawFrom(0, list);
    }

    private void Collect(SceneObject sceneObject, bool opensGroup, bool isOnCanvas = false)
    {
        var canvas = sceneObject.Transform is RectTransform ? sceneObject.Find<Canvas>() : null;
        // Returning here leaves out the whole subtree, not just this object.
        if (!sceneObject.IsActiveInScene || canvas is { Enabled: false })
        {
            return;
        }

        var first = entries.Count;
        foreach (var component in sceneObject.Components)
        {
            // A group that is being opened skips its own component, or it would add itself again
            // without end.
            if (component is not Renderer { Enabled: true } renderer || (opensGroup && renderer is SortingGroup))
            {
                continue;
            }

            // What a canvas draws itself is left out on its object and everywhere below; the
            // canvas's own entry stays.
            if ((isOnCanvas || (canvas is not null && renderer != canvas)) && Canvas.Draws(renderer))
            {
                continue;
            }

            if (renderer is SortingGroup)
            {
                // The group stands for the whole object, so renderers listed before it are taken
                // back, and the children are not visited yet.
                CollectionsMarshal.SetCount(entries, first);
                entries.Add(new Entry(renderer, first));
                return;
            }

            entries.Add(new Entry(renderer, entries.Count));
        }

        foreach (var child in sceneObject.Children)
        {
            Collect(child, opensGroup: false, isOnCanvas || canvas is not null);
        }
    }

    private void DrawFrom(int first, DrawList list)
    {
        // Fixed before the loop, because an open group puts its members from here upwards. With
        // entries 0 to 2 and a group at 1, four members take 3 to 6 and are gone again before
        // entry 2 is drawn.
        var end = entries.Count;
        CollectionsMarshal.AsSpan(entries)[first..].Sort();
        for (var i = first; i < end; i++)
        {
            var renderer = entries[i].Renderer;
            Guarded.Run(static call => call.renderer.Draw(call.list), (renderer, list));
            if (renderer is SortingGroup group)
            {
                // Comes after the group's own Draw, so that members are collected as that call
                // left them.
                Collect(group.SceneObject, opensGroup: true);
                DrawFrom(end, list);
            }
        }

        CollectionsMarshal.SetCount(entries, first);
    }

    private readonly struct Entry(Renderer renderer, int sequence) : IComparable<Entry>
    {
        /// <summary>
        /// Compared from left to right, so layer 0 with order 5 comes before layer 1 with order -3.
        /// The sequence settles ties in tree order, which the unstable sort would not keep.
        /// </summary>
        private readonly (int Layer, int Order, int Sequence) key = (renderer.SortingLayer.Rank, renderer.SortingOrder, sequence);

        public Renderer Renderer => renderer;

        public int CompareTo(Entry other) => key.CompareTo(other.key);
    }
}
