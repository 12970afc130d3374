using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LootwellPortal.Scripts;

/// <summary>Everything that the portal tells a host, which fills in what it needs. Failures begin with the error text.</summary>
public sealed class PortalCallbacks
{
    public Action<Catalogue, Quest>? OnCollectRewardClicked;
    public Action<Catalogue, Quest>? OnCollectRewardSuccess;
    public Action<string, Catalogue, Quest>? OnCollectRewardFailure;
    public Action? OnPortalClosed;
    public Action? OnPortalOpened;
    public Action? OnInitializationSuccess;
    public Action<string>? OnInitializationFailure;
    public Action? OnGetQuestsSuccess;
    public Action<string>? OnGetQuestsFailure;
    public Action? OnGetCataloguesSuccess;
    public Action<string>? OnGetCataloguesFailure;
    public Action<Catalogue, Quest>? OnStartQuestClicked;
    public Action<Catalogue, Quest>? OnStartQuestSuccess;
    public Action<string, Catalogue, Quest>? OnStartQuestFailure;
    public Action<Catalogue, Quest>? OnCancelQuestClicked;
    public Action<Catalogue, Quest>? OnCancelQuestSuccess;
    public Action<string, Catalogue, Quest>? OnCancelQuestFailure;
    public Action? OnNoInternetConnection;
    public Action<Utilities.ATTAuthorizationStatus>? OnAttStatusChecked;
}

/// <summary>Tells every host of an event, in the order in which they subscribed.</summary>
public static class PortalFanOut
{
    public static void Raise(this IReadOnlyList<PortalCallbacks> sets, Action<PortalCallbacks> raise)
    {
        foreach (var set in sets)
        {
            raise(set);
        }
    }
}
