/*
 * Compares the physics index with plain loops that ask each box in turn. Stir changes a random
 * world and steps it once; the tests then hold the contacts, rays and spheres against those loops.
 * The listeners set in AddBox keep the reported contacts up to date, and Present lists the boxes
 * that count at that moment. The last two tests use fixed numbers instead, for single rays and for
 * a confined body.
 */
namespace Stonemark.Tests;

public sealed class PhysicsTests
{
    private readonly HeadlessHost host = new(Path.GetTempPath());
    /// <summary>
    /// The fixed seed repeats the same world on each run, so the frame number in a failure leads
    /// back to the same case.
    /// </summary>
    private readonly Random random = new(7);
    private readonly List<BoxCollider> colliders = [];
    private readonly HashSet<(BoxCollider Self, BoxCollider Other)> reported = [];

    public PhysicsTests() => host.Application.Start(() => []);

    private IEnumerable<BoxCollider> Present => colliders.Where(collider => collider.IsActiveAndEnabled);

    [Fact]
    public void Reported_contacts_are_those_of_a_pairwise_test_while_boxes_move_jump_come_and_go()
    {
        using var scope = host.Application.Enter();
        var contactsSeen = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            Stir();

            // Each touching pair appears twice, once from either side, just as both colliders
            // raise their own event.
            var touching = Present.SelectMany(
                self => Present.Where(other => other != self && self.Bounds.Overlaps(other.Bounds)),
                (self, other) => (self, other));
            // A box that was switched off or destroyed need not hear that its own contacts ended,
            // so they are dropped here. Those of its partners stay, and fail the comparison unless
            // ContactEnded told them.
            reported.RemoveWhere(contact => !contact.Self.IsActiveAndEnabled);
            Assert.True(reported.SetEquals(touching), $"Frame {frame}");
            Assert.All(Present, collider => Assert.Equal(collider.Bounds, collider.SteppedBounds));
            contactsSeen += reported.Count;
        }

        // Guards against a world so sparse that the comparisons prove nothing.
        Assert.True(contactsSeen > 1000);
        Assert.Empty(host.Recorded.Exceptions);
    }

    [Fact]
    public void Rays_and_spheres_find_what_asking_every_box_finds()
    {
        using var scope = host.Application.Enter();
        var (found, hits) = (new List<BoxCollider>(), 0);
        for (var frame = 0; frame < 300; frame++)
        {
            Stir();

            // Switched off since the step: the index still holds it, and no query may find it.
            colliders[random.Next(colliders.Count)].Enabled = false;
            var (origin, radius) = (Point(), random.NextSingle() * 3);
            // A third of the rays run along an axis, with two components of zero. Points lie on
            // quarters, so adding 0.1 keeps the others from being the zero vector, which can't be
            // normalized.
            var direction = frame % 3 == 0 ? Vector3.UnitX : Vector3.Normalize(Point() + new Vector3(0.1f));

            Physics.OverlapSphere(origin, radius, "Even", found);
            var inSphere = Present.Where(box => box.Layer == "Even" && box.Bounds.OverlapsSphere(origin, radius));
            // The order of the results is left open, so they are sorted as in the list of
            // colliders.
            Assert.Equal(inSphere, found.OrderBy(colliders.IndexOf));

            // A miss is null, which fails the comparison with the radius, and the minimum of no
            // distances is null too. The -1 below then stands for no hit on both sides.
            var nearest = Present.Select(box => box.Bounds.EntryDistance(origin, direction))
                .Where(distance => distance <= radius).Min();
            Assert.Equal(nearest ?? -1, Physics.Raycast(origin, direction, radius)?.Distance ?? -1, tolerance: 0.001f);
            Assert.Equal(nearest is not null, Physics.IsObstructed(origin, direction, radius));
            hits += nearest is null ? 0 : 1;
        }

        Assert.True(hits > 30);
    }

    [Theory]
    [InlineData(-3, 0, 1, 0, 2f)]
    [InlineData(-4, -4.5, 0.6, 0.8, 5f)]
    [InlineData(-3, 1, 1, 0, 2f)]
    [InlineData(-3, -1, 1, 0, 2f)]
    [InlineData(-3, -1.5, 1, 0, null)]
    [InlineData(-3, 1.5, 1, 0, null)]
    [InlineData(3, 0, 1, 0, null)]
    [InlineData(0.5, 0, 1, 0, null)]
    public void A_ray_enters_a_box_only_from_outside_and_ahead(float x, float z, float towardsX, float towardsZ, float? expected)
    {
        // The second argument is half the size, so the box reaches from -1 to 1. From (-4, -4.5)
        // the ray passes the z face's plane after 3.5 / 0.8 = 4.375 but the x face only after 3 /
        // 0.6 = 5, and the later one counts. A ray along a face still hits.
        var entry = Bounds.Around(Vector3.Zero, Vector3.One).EntryDistance(new(x, 0, z), new(towardsX, 0, towardsZ));

        Assert.Equal(expected ?? -1, entry ?? -1, tolerance: 0.001f);
    }

    [Fact]
    public void A_body_slides_along_its_confinement_and_a_step_allocates_nothing()
    {
        using var scope = host.Application.Enter();
        var body = new Body { Velocity = new Vector3(1, 0, 4), Confinement = Bounds.Around(Vector3.Zero, new Vector3(9, 9, 1)) };
        Scene.Current.Add(new SceneObject("runner").With(body, new BoxCollider { Size = Vector3.One }));
        Scene.Current.Add(new SceneObject("post").With(new BoxCollider { Size = Vector3.One }));
        // Two steps come first, so that what is allocated once at the start isn't counted.
        host.Step(0.1);
        host.Step(0.1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 18; frame++)
        {
            host.Application.Step(0.1);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Twenty steps of 0.1 seconds take x to 2, while z would be 8 but is held at 1. The limit
        // applies to the position, not to the faces of the box.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 1), body.Transform.Position) < 0.001f);
    }

    // On a coarse grid, so that faces often coincide.
    private Vector3 Point() => new Vector3(random.Next(-12, 13), random.Next(-3, 4), random.Next(-8, 9)) / 4;

    private void Stir()
    {
        // Adding comes first, so there is a box to choose below. With two added and at most one
        // destroyed, the world grows with each call.
        AddBox();
        AddBox();
        var chosen = colliders[random.Next(colliders.Count)];
        chosen.Transform.Position = Point();
        colliders[random.Next(colliders.Count)].Enabled ^= true;
        colliders[random.Next(colliders.Count)].SceneObject.Destroy();
        host.Step(0.1);
        // Destroyed colliders go only after the step, so that the step has to deal with them.
        colliders.RemoveAll(collider => collider.IsDestroyed);
    }

    private void AddBox()
    {
        var collider = new BoxCollider
        {
            Size = new Vector3(random.Next(10) == 0 ? 9 : random.Next(1, 4) / 2f, 0.5f, 0.5f),
            Layer = random.Next(2) == 0 ? "Even" : "Odd",
        };
        // Add and Remove return false for a contact that started twice or ended without a start.
        // An exception that the engine catches here would show among the recorded ones.
        collider.ContactStarted += other => Assert.True(reported.Add((collider, other)));
        collider.ContactEnded += other => Assert.True(reported.Remove((collider, other)));
        var box = new SceneObject("box").With(collider, new Body { Velocity = Point() * random.Next(2) / 4 });
        box.Transform.Position = Point();
        colliders.Add(Scene.Current.Add(box).Get<BoxCollider>());
    }
}
