/*
 * Assembles the portal's working objects and wires them together by hand. In Manager, each
 * component is captured as it is added and passed to the ones after it, so the order matters: the
 * request manager precedes the API client that uses it, and PortalManager comes last because it
 * takes nearly all the others. The realtime child, with its websocket and query, is built first
 * and left switched off. Addresses come from the build settings.
 */
using Skeinwire;
using Stonemark.LootwellPortal.Scripts;
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Core;
using Stonemark.LootwellPortal.Scripts.Utilities;
using Stonemark.LootwellPortal.Scripts.Views.Managers;

namespace Stonemark.Scenes;

/// <summary>The part of the reward portal that draws nothing: its manager, its clients and its bridge to the game.</summary>
public static class PortalRuntime
{
    /// <summary>
    /// Puts LootwellManager on an object beside the portal's own, so Manager can be used without
    /// it. The views, background and canvas must be built beforehand, as they are only passed
    /// through to PortalManager.
    /// </summary>
    public static SceneObject Build(
        BuildSettings settings, IReadOnlyList<BaseViewManager> viewManagers, SceneObject background, RectTransform canvas) =>
        new SceneObject("PortalRuntime").WithChildren(
            Manager(settings, viewManagers, background, canvas),
            new SceneObject("LootwellManager").With(new LootwellManager()));

    /// <summary>The portal by itself, which needs nothing of the game.</summary>
    public static SceneObject Manager(
        BuildSettings settings, IReadOnlyList<BaseViewManager> viewManagers, SceneObject background, RectTransform canvas) =>
        new SceneObject("PortalManager")
            .WithChildren(new SceneObject("Realtime")
                .With(new GraphQLThread())
                .With(new GraphQLWebsocket { Name = "Portal", AwsAppSync = true }, out var websocket)
                .With(new GraphQLQuery { StartStopQuery = true }, out var query)
                .SwitchedOff())
            .With(new ApiRequestManager(), out var requests)
            .With(new LootwellApi { requestManager = requests, endpoints = settings.Portal.Endpoints }, out var api)
            .With(new SaveManager(), out var save)
            .With(new InternetConnectionManager { probeAddress = settings.Links.ConnectionProbe }, out var connection)
            .With(new PortalManager
            {
                portalData = settings.Portal,
                saveManager = save,
                icm = connection,
                api = api,
                websocket = websocket,
                query = query,
                viewManagers = viewManagers,
                background = background,
                canvas = canvas,
            });
}
