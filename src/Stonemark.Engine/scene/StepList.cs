/*
 * A component is listed once, with its ListedSteps flag as the record, and Run drops those that no
 * longer take the step as it passes.
 */
namespace Stonemark.Engine;

[Flags]
internal enum FrameSteps
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
}

/// <summary>The components that take one of the per-frame steps, in the order in which they started.</summary>
internal sealed class StepList(FrameSteps kind, ComponentStep step)
{
    private readonly List<Component> components = [];

    public void Add(Component component)
    {
        if ((component.ListedSteps & kind) == 0 && component.Takes(kind))
        {
            component.ListedSteps |= kind;
            components.Add(component);
        }
    }

    public void Run()
    {
        var kept = 0;
        // Count is read anew each round, so what a running step adds still runs in this pass.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Takes(kind))
            {
                // If B of A, B, C has dropped out, C moves to index 1.
                components[kept++] = component;
                component.Run(step);
            }
            else
            {
                component.ListedSteps &= ~kind;
            }
        }

        components.RemoveRange(kept, components.Count - kept);
    }
}
