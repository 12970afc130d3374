/*
 * Components join through Add when enabled, and IsListed keeps one from being listed twice. A step
 * moves the bodies before the broad phase reads the colliders, so contacts and Find answer for
 * places after the move. Colliders added between steps wait for the next one.
 */
namespace Stonemark.Engine;

/// <summary>Moves the bodies, then tells the colliders which of their contacts that began and ended.</summary>
internal sealed class PhysicsSystem : FrameSystem
{
    private readonly List<Body> bodies = [];
    private readonly BroadPhase broadPhase = new();

    public static PhysicsSystem Current => Application.Current.GetSystem<PhysicsSystem>();

    public long StepCount { get; private set; }

    protected internal override FramePhase Phase => FramePhase.Physics;

    public void Add(Body body)
    {
        if (!body.IsListed)
        {
            body.IsListed = true;
            bodies.Add(body);
        }
    }

    public void Add(BoxCollider collider)
    {
        if (!collider.IsListed)
        {
            collider.IsListed = true;
            broadPhase.Add(collider);
        }
    }

    public BoxIndex.Search Find(in Bounds area, bool evenDisabled = false) => broadPhase.Index.Find(area, evenDisabled);

    protected internal override void Step()
    {
        StepCount++;
        // The test also stores its answer in IsListed, so a body dropped here while disabled can
        // be added again when it is next enabled.
        bodies.RemoveAll(static body => !(body.IsListed = body.IsActiveAndEnabled));
        var seconds = Time.DeltaTime;
        foreach (var body in bodies)
        {
            body.Advance(seconds);
        }

        foreach (var (first, second, isTouching) in broadPhase.Update())
        {
            first.Report(second, isTouching);
            second.Report(first, isTouching);
        }
    }
}
