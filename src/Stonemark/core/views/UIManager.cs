namespace Stonemark;

/// <summary>What the screens share: widgets by id, the tutorial's hand, the reward popup and the screen's size.</summary>
public sealed class UIManager : StaticReference<UIManager>, IManager
{
    private static readonly PerRun<Vector2> ReferenceResolution = new(() => new Vector2(720, 1080));

    public required Canvas canvas;
    public required RectTransform screenSizeHelper;
    public required FTUEHand handFTUE;
    public required SceneObject rewardVFX;

    private readonly Dictionary<string, BaseViewComponent> uiHierarcy = [];
    private bool isManagerReady;

    public required RewardPopup RewardPopup { get; init; }

    /// <summary>The first component to register under a key keeps it.</summary>
    public static void RegisterElement(string key, BaseViewComponent element)
    {
        if (Instance.uiHierarcy.TryAdd(key, element))
        {
            Log.Info($"[UIManager] Registering element with key {key}");
        }
    }

    public static void UnregisterElement(string id) => Instance?.uiHierarcy.Remove(id);

    public static BaseViewComponent? Query(string id) => Instance.uiHierarcy.GetValueOrDefault(id);

    public static BaseViewComponent? Q(string id) => Query(id);

    public static float GetScreenWidth() => ReferenceResolution.Value.X;

    public static float GetScreenHeight() => ReferenceResolution.Value.Y;

    public static float GetScreenHeightScaleRatio() => GetScreenHeight() / Instance.canvas.ReferenceResolution.Y;

    public void ShowHandAnimation(FTUEHandState state) => handFTUE.ShowHand(state);

    public void HideHandAnimation() => handFTUE.HideHand();

    /// <summary>Plays the effect from its start, which it does whenever its object is switched on.</summary>
    public void PlayRewardVFX()
    {
        rewardVFX.SetActive(false);
        rewardVFX.SetActive(true);
    }

    public bool IsManagerReady() => isManagerReady;

    protected override void OnStarted()
    {
        ReferenceResolution.Value = screenSizeHelper.Size;
        isManagerReady = true;
    }
}
