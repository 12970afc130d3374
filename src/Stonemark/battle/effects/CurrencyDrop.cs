namespace Stonemark;

/// <summary>A coin on its way to the counter.</summary>
public sealed class CoinDrop() : CurrencyDrop(EAudioClip.GenericCoinDrop, EAudioClip.GenericCoinGained);

/// <summary>A gem on its way to the counter.</summary>
public sealed class GemDrop() : CurrencyDrop(EAudioClip.GenericGemDrop, EAudioClip.GenericGemGained);

/// <summary>A coin or gem that hops off the lane, or bursts out of a point, and then flies to its counter.</summary>
public abstract class CurrencyDrop(EAudioClip dropSound, EAudioClip gainedSound) : BaseVFX
{
    private const float FadeInSeconds = 0.1f;
    private const float ArrivalDistance = 1;

    public required SpriteRenderer spriteRenderer;
    public float jumpHeight = 1;
    public int jumps = 2;
    public float horizontalVibration = 0.25f;
    public float topYMin = 3;
    public float topYMax = 3.25f;
    public float bottomYMin = -3;
    public float bottomYMax = -3.25f;
    public float burstDuration = 0.5f;
    public Ease burstEase = Ease.OutBack;
    public float minBurstRadius = 0.2f;
    public float maxBurstRadius = 4;

    private Vector2 fullScale;

    // What the step after the current one needs. A pooled drop makes one way at a time, and its steps are made once.
    private Vector3 flightEnd;
    private float restBeforeFlight;
    private int amount;
    private Action<int>? arrived;
    private Action? then;
    private Action<IVFX>? landed;
    private Action<IVFX>? reachedCounter;

    /// <summary>How long a drop rests on the board before it flies, in seconds.</summary>
    public float AttractDuration { get; init; } = 1;

    /// <summary>True while it carries a share of a reward that is saved but not yet displayed.</summary>
    public bool IsBursting { get; private set; }

    /// <summary>The whole way of a drop: hop, rest, fly, return to the pool.</summary>
    /// <param name="onArrived">Told the amount that the drop carries, when it has reached the counter; then comes
    /// <paramref name="then"/>.</param>
    public void DropAndFly(Vector3 from, Vector3 counter, int carried, Action<int> onArrived, Action? then = null)
    {
        Launch(from, counter, AttractDuration, (carried, onArrived, then));
        Play();
    }

    /// <summary>The whole way of one share of a burst: pop out of the origin, fly, return to the pool.</summary>
    public void BurstAndFly(float delay, Vector3 counter, int carried, Action<int> onArrived)
    {
        Launch(Vector3.Zero, counter, restSeconds: 0, (carried, onArrived, null));
        PlayBurst(Vector3.Zero, delay);
    }

    public override IVFX Play()
    {
        var goesUp = Dice.Range(0, 2) == 1;
        var sideways = Dice.Range(horizontalVibration / 2, horizontalVibration);
        var rise = goesUp ? Dice.Range(topYMin, topYMax) : Dice.Range(bottomYMin, bottomYMax);
        var landing = startPosition + new Vector3(startPosition.X > 0 ? -sideways : sideways, rise, 0);

        Begin(goesUp ? SortingLayers.BehindMinions : SortingLayers.BeforeMinions);
        Transform.JumpTo(landing, jumpHeight, jumps, duration).From(startPosition).OnComplete(AnimationCompleted);
        return this;
    }

    public IVFX PlayBurst(Vector3 position, float delay)
    {
        var (sin, cos) = MathF.SinCos(Dice.Range(0, MathF.Tau));
        var landing = position + (new Vector3(cos, sin, 0) * Dice.Range(minBurstRadius, maxBurstRadius));

        startPosition = position;
        IsBursting = true;
        Begin(SortingLayers.UI);
        spriteRenderer.FadeTo(1, FadeInSeconds).From(0).After(delay);
        Transform.ScaleTo(fullScale, burstDuration).From(Vector2.Zero).Eased(burstEase).After(delay);
        Transform.MoveTo(landing, burstDuration).From(position).Eased(burstEase).After(delay).OnComplete(AnimationCompleted);
        return this;
    }

    public override IVFX Attract(Vector3 targetPosition, float delay)
    {
        Begin(SortingLayers.UI);
        if (Vector3.Distance(Transform.Position, targetPosition) >= ArrivalDistance)
        {
            return base.Attract(targetPosition, delay);
        }

        spriteRenderer.Enabled = false;
        HandleAnimationComplete();
        return this;
    }

    public override IVFX Pause()
    {
        spriteRenderer.Enabled = false;
        return base.Pause();
    }

    public override IVFX Resume()
    {
        spriteRenderer.Enabled = true;
        return base.Resume();
    }

    // Listening for the whole of its life, rather than from each start to each end, spares the channel a copy of its list
    // at every coin. Only an active one follows the pauses.
    protected override void OnCreated()
    {
        fullScale = Transform.LocalScale;
        GamePlayEvents.OnGamePause.Add(HandleGamePause);
    }

    protected override void OnDisabled() => IsBursting = false;

    protected override void OnDestroyed() => GamePlayEvents.OnGamePause.Remove(HandleGamePause);

    private void HandleGamePause(bool isPaused)
    {
        if (IsActiveAndEnabled)
        {
            _ = isPaused ? Pause() : Resume();
        }
    }

    private void Launch(Vector3 from, Vector3 attractor, float restSeconds, (int, Action<int>, Action?) arrival)
    {
        (flightEnd, restBeforeFlight) = (attractor, restSeconds);
        (amount, arrived, then) = arrival;
        SceneObject.SetActive(true);
        Initialize(from, 0).Completed(landed ??= Land);
        AudioManager.Instance.PlaySFX(dropSound);
    }

    private void Land(IVFX drop) => drop.Completed(reachedCounter ??= Arrive).Attract(flightEnd, restBeforeFlight);

    private void Arrive(IVFX drop)
    {
        var (onArrived, next) = (arrived, then);
        (arrived, then) = (null, null);
        if (SceneObject.IsActive)
        {
            AudioManager.Instance.PlaySFX(gainedSound);
            SceneObject.SetActive(false);
        }

        onArrived?.Invoke(amount);
        next?.Invoke();
    }

    // The step before may have been cut short, leaving the picture hidden, small or faint.
    private void Begin(SortingLayer layer)
    {
        Transform.KillTweens();
        Transform.LocalScale = fullScale;
        spriteRenderer.KillTweens();
        spriteRenderer.Color = spriteRenderer.Color.WithAlpha(1);
        spriteRenderer.SortingLayer = layer;
        spriteRenderer.Enabled = true;
        isPlaying = true;
    }
}
