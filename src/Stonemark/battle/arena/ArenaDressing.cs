namespace Stonemark;

/// <summary>A part of the arena that swaps its art as the ascensions change, once the battle's systems are ready.</summary>
public abstract class ArenaDressing : Component
{
    private readonly Subscriptions subscriptions = new();

    protected static SceneObject Replace(SceneObject? current, Template template, Transform holder)
    {
        current?.Destroy();
        return template.Instantiate(holder);
    }

    protected abstract void Initialize(GameplayManager battle, Subscriptions untilDestroyed);

    protected override void OnStarted() => StartRoutine(InitializeWhenReady());

    protected override void OnDestroyed() => Deinitialize();

    private void Deinitialize() => subscriptions.Dispose();

    private IEnumerable<Wait> InitializeWhenReady()
    {
        // The arena's tables can arrive before the save, which says what to show.
        var battle = GameplayManager.Instance;
        yield return Wait.Until(() => battle.IsManagerReady() && GameManager.Instance.IsManagerReady());
        Initialize(battle, subscriptions);
    }
}
