namespace Stonemark;

/// <summary>A part of the battle screen that is only there while the battle is fought. Its object has a canvas group.</summary>
public abstract class BattleWidget : BaseViewComponent
{
    /// <summary>Taken back when the screen unmounts.</summary>
    protected Subscriptions WhileMounted { get; } = new();

    private CanvasGroup CanvasGroup => field ??= SceneObject.Get<CanvasGroup>();

    protected override void BeforeMount()
    {
        CanvasGroup.SetVisible(true);
        WhileMounted.Add(GamePlayEvents.OnBattleEnd, HandleBattleEnd);
    }

    protected override void BeforeUnmount() => WhileMounted.Dispose();

    private void HandleBattleEnd(object? _) => CanvasGroup.SetVisible(false);
}
