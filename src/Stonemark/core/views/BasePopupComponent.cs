/*
 * Counts popupDelay down by frame time in OnFrame; Initialize leaves it at 0, so triggering begins
 * with the first frame unless ResetDelaytime has refilled it from popupDelayMax.
 */
namespace Stonemark;

/// <summary>A widget with a countdown, which triggers on every frame once it has run out.</summary>
public class BasePopupComponent : BaseViewComponent
{
    public required Canvas root;

    protected float popupDelayMax = 3;
    protected float popupDelay;

    public virtual void SetActive(bool active) => root.Enabled = active;

    public virtual void ResetDelaytime() => popupDelay = popupDelayMax;

    protected virtual void Initialize() => popupDelay = 0;

    protected virtual void Deinitialize()
    {
    }

    protected virtual void OnDelaytimeTrigger()
    {
    }

    protected override void OnStarted() => Initialize();

    protected override void OnFrame()
    {
        if (popupDelay > 0)
        {
            // The frame that uses up the delay does not trigger: 0.01 less 0.02 leaves -0.01, and
            // the next frame sets 0 and triggers.
            popupDelay -= Time.DeltaTime;
            return;
        }

        popupDelay = 0;
        OnDelaytimeTrigger();
    }
}
