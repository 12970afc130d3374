/*
 * Fades a stone in, then out; only the second fade ends the step, so the Completed callback runs
 * once the mark has vanished.
 */
namespace Stonemark;

/// <summary>A small stone that fades in where a creature fell, stays a while and fades away.</summary>
public sealed class DeathMark : BaseVFX
{
    public required SpriteRenderer spriteRenderer;
    public float lastOnFieldFor = 5;
    public float yPositionDelta = -0.25f;

    private float height = 1;
    private Action? linger;

    public override IVFX Play()
    {
        // A sprite 1 high, at the default delta, sits 0.25 above the start: -0.25 + 0.5.
        Transform.Position = startPosition + (Vector3.UnitY * (yPositionDelta + (height / 2)));
        spriteRenderer.KillTweens();
        spriteRenderer.FadeTo(1, duration).From(0).OnComplete(linger ??= Linger);
        return base.Play();
    }

    protected override void OnCreated() => height = spriteRenderer.Bounds.Size.Y;

    private void Linger()
    {
        // IsPlaying answers false from here on, through the wait and the fade out.
        isPlaying = false;
        spriteRenderer.FadeTo(0, duration).From(1).After(lastOnFieldFor).OnComplete(AnimationCompleted);
    }
}
