/*
 * Draws one reward as a tile and passes a tap on it to the shop. A RewardGroup first calls
 * Initialize to bind the reward and the callback, then SetMode to choose the look; a tile left
 * over gets only SetMode with Empty. The shop changes the mode again as claims are made, and reads
 * it at each tap to decide what the tap does.
 */
using System.Globalization;
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>One tile of the shop.</summary>
public sealed class RewardButton : Component
{
    public required SceneObject defaultState;
    public required SceneObject emptyState;
    public required Image background;
    public required Image icon;
    public required Label title;
    public required Label amount;
    public required Button button;
    public required Color defaultBackgroundColor;
    public required Color activeQuestBackgroundColor;
    public required Color collectibleRewardBackgroundColor;
    public required ScaleTween claimScaleAnimation;
    public ParticleEmitter? claimParticle;

    /// <summary>
    /// Stays null on a tile that was never given a reward, and ProcessClick then ignores the tap.
    /// </summary>
    private Catalogue? item;
    private Action<Catalogue, RewardButton>? clickCallback;

    public enum Mode
    {
        Default,
        ActiveQuest,
        CollectibleReward,
        Empty,
    }

    public Mode ButtonMode { get; private set; }

    public Catalogue? Item => item;

    /// <summary>All that is seen of the tile. It carries the <see cref="MoveTween"/> that slides it home.</summary>
    public SceneObject Visual => SceneObject.Children[0];

    /// <summary>
    /// Meant to run once for a tile, because each call adds another click handler. RewardGroup
    /// keeps to this with a counter that only moves forward.
    /// </summary>
    public RewardButton Initialize(Catalogue catalogue, Action<Catalogue, RewardButton> callback)
    {
        (item, clickCallback) = (catalogue, callback);
        button.Clicked += ProcessClick;
        icon.Sprite = catalogue.cachedIcon;
        title.Text = catalogue.catalogueName;
        amount.Text = catalogue.catalogueConfig.amount.ToString(CultureInfo.InvariantCulture);
        ShowAsEmpty(false);
        return this;
    }

    public void SetMode(Mode mode)
    {
        ButtonMode = mode;
        ShowAsEmpty(mode == Mode.Empty);
        // Default and Empty share the default colour.
        background.Color = mode switch
        {
            Mode.ActiveQuest => activeQuestBackgroundColor,
            Mode.CollectibleReward => collectibleRewardBackgroundColor,
            _ => defaultBackgroundColor,
        };
    }

    public void PlayClaimAnimation()
    {
        claimScaleAnimation.Play();
        claimParticle?.Play();
    }

    private void ProcessClick()
    {
        if (item is not null)
        {
            clickCallback?.Invoke(item, this);
        }
    }

    private void ShowAsEmpty(bool isEmpty)
    {
        emptyState.SetActive(isEmpty);
        defaultState.SetActive(!isEmpty);
    }
}
