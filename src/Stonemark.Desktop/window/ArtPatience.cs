namespace Stonemark.Desktop;

/// <summary>
/// How long a frame may wait for art that is still being painted. A frame that waited must still be drawn and shown before
/// it counts as a stutter, and showing takes longer in a large window or on a busy machine, so the wait gives way to the
/// slowest showing of late. That fades as frames go by, in case it was a one-off.
/// </summary>
internal sealed class ArtPatience
{
    private const double Fading = 0.9;

    // Counted from the taking of events, so that a frame that is late already does not wait as well.
    private static readonly TimeSpan Deadline = TimeSpan.FromMilliseconds(25);

    // Leaves time for putting what came on the atlas.
    private static readonly TimeSpan ShownWithin = TimeSpan.FromMilliseconds(40);

    private TimeSpan showing;

    public TimeSpan For(TimeSpan frameAge)
    {
        var deadline = ShownWithin - showing < Deadline ? ShownWithin - showing : Deadline;
        return deadline > frameAge ? deadline - frameAge : TimeSpan.Zero;
    }

    public void Showed(TimeSpan took) => showing = took > showing * Fading ? took : showing * Fading;
}
