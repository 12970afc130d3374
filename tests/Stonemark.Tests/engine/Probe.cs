/*
 * Turns the life of a component into lines such as "name created", so that tests can compare the
 * order of steps across several objects through one shared list.
 */
namespace Stonemark.Tests;

/// <summary>A component that writes each of its steps into a shared journal.</summary>
internal sealed class Probe(List<string> journal) : Component
{
    public Action<Probe>? WhenCreated { get; init; }

    public Action<Probe>? EachFrame { get; set; }

    protected override void OnCreated()
    {
        // The step is noted before the callback runs, so whatever the callback sets off is listed
        // after it.
        Note("created");
        WhenCreated?.Invoke(this);
    }

    protected override void OnFrame()
    {
        Note("frame");
        EachFrame?.Invoke(this);
    }

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnQuit() => Note("quit");

    private void Note(string step) => journal.Add($"{Name} {step}");
}
