using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Core;

namespace Stonemark.LootwellPortal.Scripts.Views.Data;

/// <summary>What all the portal's screens share.</summary>
public sealed class ViewData(
    OrderedDictionary<Catalogue, List<Quest>> rewardQuests,
    LootwellApi api,
    SaveManager saveManager,
    RectTransform canvas,
    IReadOnlyList<PortalCallbacks> callbacks,
    PortalData data)
{
    public LootwellApi Api => api;

    public SaveManager SaveManager => saveManager;

    public OrderedDictionary<Catalogue, List<Quest>> RewardQuests => rewardQuests;

    public RectTransform Canvas => canvas;

    public IReadOnlyList<PortalCallbacks> Callbacks => callbacks;

    public PortalData Data => data;
}
