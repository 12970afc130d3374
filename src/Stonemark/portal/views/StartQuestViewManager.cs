/*
 * Shows the icon and name of the started quest, then opens the quest's link. Activation stores the
 * link and starts a timed wait, which the skip button can cut short. Both ways out end in
 * GoToTargetApp, which stops the wait before it opens the link.
 */
using Stonemark.LootwellPortal.Scripts.Views.Data;

namespace Stonemark.LootwellPortal.Scripts.Views.Managers;

/// <summary>Shows the game of a started quest for a moment, and then takes the player there.</summary>
public sealed class StartQuestViewManager : BaseViewManager
{
    /// <summary>In seconds.</summary>
    private const float MaxWait = 2.5f;

    public required Button skipButton;
    public required Image gameIconVertical;
    public required Label gameNameVertical;
    public required Image gameIconHorizontal;
    public required Label gameNameHorizontal;

    private string? href;
    private Routine? startQuestRoutine;

    /// <summary>
    /// Chosen anew at each read, so Activate fills only the icon and name that match the
    /// orientation at that moment.
    /// </summary>
    private Image gameIcon => isLandscape ? gameIconHorizontal : gameIconVertical;

    private Label gameName => isLandscape ? gameNameHorizontal : gameNameVertical;

    public override void Activate(bool activate, ViewData? viewData)
    {
        base.Activate(activate, viewData);
        // Without a started quest nothing is filled in and no wait begins.
        if (activate && viewData?.StartedQuest is { } quest)
        {
            href = quest.Configuration.OnGo.Href;
            gameIcon.Sprite = quest.CachedImage;
            gameName.Text = quest.AppDestName;
            startQuestRoutine = StartRoutine(WaitBeforeGo());
        }
    }

    // The quest has started, so there is nothing to go back to.
    public override void OnBackAction()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Type = PortalManager.ViewType.StartQuestView;
        skipButton.Clicked += GoToTargetApp;
    }

    private IEnumerable<Wait> WaitBeforeGo()
    {
        yield return Wait.RealSeconds(MaxWait);
        GoToTargetApp();
    }

    private void GoToTargetApp()
    {
        // After a skip, this keeps the wait from running out and opening the link a second time.
        startQuestRoutine?.Stop();
        Links.Open(href);
    }
}
