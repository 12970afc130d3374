/*
 * Fires one burst of particles in a headless game and measures how far they are from the emitter,
 * which stands at the world's origin.
 */
namespace Stonemark.Tests;

public sealed class ParticleTests
{
    [Fact]
    public void A_burst_waits_for_its_cue_spreads_within_its_reach_and_ends()
    {
        var emitter = new ParticleEmitter { Sprite = Sprite.White, Count = 12, Reach = new(2), MinSize = 0.1f, MaxSize = 0.2f };
        using var game = Driver.ForScene(
            () => [new SceneObject("Camera").With(new Camera()), new SceneObject("Sparks").With(emitter)]);
        Assert.Empty(DistancesAfter(seconds: 0.1));

        emitter.Play();
        var early = DistancesAfter(seconds: 0.1);
        var late = DistancesAfter(seconds: 0.5);

        Assert.Equal(12, late.Distinct().Count());
        Assert.InRange(late.Max(), 2 * early.Max(), 2.1f);
        Assert.Empty(DistancesAfter(seconds: 0.6));

        // Each call moves the game on, so the waits add up: after Play the calls look at 0.1, 0.6
        // and 1.2 seconds, and their order matters.
        float[] DistancesAfter(double seconds) =>
        [
            .. game.Wait(seconds).Application.Draw().Commands.ToArray()
                .Select(particle => Camera.Main?.ScreenToWorld(particle.ToScreen.Translation).Length() ?? 0),
        ];
    }
}
