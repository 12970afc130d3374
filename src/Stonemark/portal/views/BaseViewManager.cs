using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Core;
using Stonemark.LootwellPortal.Scripts.Views.Data;

namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>One screen of the portal. It must start switched on, because it tells its type when it is created.</summary>
public class BaseViewManager : Component
{
    public SceneObject? verticalLayout;
    public SceneObject? horizontalLayout;
    public Action<PortalManager.ViewType, ViewData?>? OpenAnotherView;
    public Action? ReinitializePortal;

    private ViewData? receivedData;

    public PortalManager.ViewType Type { get; set; }

    public bool Activated { get; private set; }

    public ViewData viewData => receivedData ?? throw new InvalidOperationException($"{Name} has not been shown yet.");

    protected OrderedDictionary<Catalogue, List<Quest>> rewardQuests => viewData.RewardQuests;

    protected LootwellApi api => viewData.Api;

    protected SaveManager saveManager => viewData.SaveManager;

    protected bool isLandscape { get; private set; }

    public virtual void OnBackAction() => OpenAnotherView?.Invoke(PortalManager.ViewType.None, null);

    public virtual void Activate(bool activate, ViewData? viewData)
    {
        Activated = activate;
        SceneObject.SetActive(activate);
        if (viewData is not null)
        {
            receivedData = viewData;
            UpdateLayout(Screen.IsLandscape);
        }
    }

    /// <summary>The quests have changed while this view is shown.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>Through the game's mixer, which the Sound switch silences. Without a camera nobody is listening.</summary>
    protected static void Play(AudioClip sound)
    {
        if (Camera.Main is not null)
        {
            AudioManager.Instance.PlaySFX(sound);
        }
    }

    protected static void Wire(Button button, AudioClip sound, Action action) => button.Clicked += () =>
    {
        Play(sound);
        action();
    };

    protected virtual void UpdateLayout(bool isLandscape)
    {
        this.isLandscape = isLandscape;
        verticalLayout?.SetActive(!isLandscape || horizontalLayout is null);
        horizontalLayout?.SetActive(isLandscape || verticalLayout is null);
    }

    protected override void OnCreated() => UpdateLayout(Screen.IsLandscape);

    protected override void OnFrame()
    {
        if (receivedData is { Data.UseSystemBackAction: true } && Input.BackPressed)
        {
            OnBackAction();
        }
    }

    /// <summary>By id, because each new session fills the map with new objects.</summary>
    protected Catalogue? FindCatalogue(string? id) => rewardQuests.Keys.FirstOrDefault(catalogue => catalogue.id == id);

    protected Catalogue? CatalogueOf(Quest quest) => FindCatalogue(quest.Reward.FirstOrDefault()?.Id);
}
