namespace Stonemark;

/// <summary>Told whenever the clock is paused or resumed, even if it was so already, with whether it stands now.</summary>
public delegate void OnTimeSystemPause(bool paused);

/// <summary>The battle's own clock: its speed, its pause, and the three ticks that everything in a battle runs on.</summary>
public sealed class TimeSystem : BaseComponentSystem, IPerBattle
{
    private readonly List<float> timeScaleAbsoluteMultipliers = [];
    private readonly List<float> timeScaleManaMultipliers = [];
    private readonly BattleSignal<float> tick = new();
    private readonly BattleSignal<float> realTimeTick = new();
    private readonly float timeManaScale = 1;
    private float timeScale = 1;

    /// <summary>Seconds of battle time.</summary>
    public event Action<float> OnTick { add => tick.Add(value); remove => tick.Remove(value); }

    /// <summary>Seconds of battle time, sped up once more by the mana multipliers.</summary>
    public event Action<float>? OnManaTick;

    /// <summary>Seconds of frame time, whatever the battle's speed.</summary>
    public event Action<float> OnRealTimeTick { add => realTimeTick.Add(value); remove => realTimeTick.Remove(value); }

    public event OnTimeSystemPause? OnTimePause;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Playing and not paused, so that the ticks are raised.</summary>
    public bool IsRunning => IsPlaying && !IsPaused;

    public float TimeScale => WithExcessOf(timeScaleAbsoluteMultipliers, timeScale);

    public float TimeManaScale => WithExcessOf(timeScaleManaMultipliers, timeManaScale);

    /// <summary>Where the developer tools remember the speed multiplier that they added.</summary>
    public float TimeScaleAbsoluteDevMultiplier { get; set; } = 1;

    /// <summary>Where the developer tools remember the mana multiplier that they added.</summary>
    public float TimeScaleManaDevMultiplier { get; set; } = 1;

    public float DeltaTimeReal { get; private set; }

    public float DeltaTimeAbsoluteAltered => DeltaTimeReal * TimeScale;

    public float DeltaTimeManaAltered => DeltaTimeAbsoluteAltered * TimeManaScale;

    private static bool IsAway => !Application.Current.HasFocus || Application.Current.IsInBackground;

    /// <summary>Multipliers stay: a booster that is still running carries over into the new battle.</summary>
    public void Init()
    {
        IsPlaying = false;

        // Focus and the background are told only when they change, so a battle that begins while the window is away
        // would run unseen until its return.
        IsPaused = IsAway;
    }

    /// <summary>Nothing here belongs to one battle: each subscriber takes itself off the ticks.</summary>
    public void Deinit()
    {
    }

    public void Play(bool isPlaying) => IsPlaying = isPlaying;

    /// <summary>A resume while the window is away waits for its return, which resumes the clock again.</summary>
    public void Pause(bool isPaused)
    {
        IsPaused = isPaused || IsAway;
        OnTimePause?.Invoke(IsPaused);
    }

    public void SetTimeScale(float nextTimeScale) => timeScale = nextTimeScale;

    public void ResetTimeScale() => timeScale = 1;

    public void AddTimeScaleAbsoluteMultiplier(float multiplier) => timeScaleAbsoluteMultipliers.Add(multiplier);

    public void RemoveTimeScaleAbsoluteMultiplier(float multiplier) => timeScaleAbsoluteMultipliers.Remove(multiplier);

    public void AddTimeScaleManaMultiplier(float multiplier) => timeScaleManaMultipliers.Add(multiplier);

    public void RemoveTimeScaleManaMultiplier(float multiplier) => timeScaleManaMultipliers.Remove(multiplier);

    protected override void OnFrame()
    {
        DeltaTimeReal = Time.DeltaTime;
        if (!IsRunning)
        {
            return;
        }

        tick.Raise(DeltaTimeAbsoluteAltered);

        // A shot that fells a portal ends the battle during the first tick, and nothing may stir after it.
        if (IsRunning)
        {
            OnManaTick?.Invoke(DeltaTimeManaAltered);
        }

        if (IsRunning)
        {
            realTimeTick.Raise(DeltaTimeReal);
        }
    }

    // Multipliers add up rather than compound: 2 and 1.5 make 2.5.
    private static float WithExcessOf(List<float> multipliers, float scale)
    {
        foreach (var multiplier in multipliers)
        {
            scale += multiplier - 1;
        }

        return scale;
    }
}
