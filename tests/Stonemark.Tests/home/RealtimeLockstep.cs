using System.Text.Json.Nodes;
using Skeinwire;
using Stonemark.LootwellPortal.Scripts;

namespace Stonemark.Tests;

/// <summary>Holds each frame until the portal's threads have caught up, so that a push always arrives in the next one.</summary>
internal sealed class RealtimeLockstep(PortalManager portal, Recorder recorded) : Component
{
    private const string EchoId = "lockstep-echo";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private bool wasSocketActive;
    private bool wasPortalOpen;

    public static void Join(TestGame game) => game.Application.Scene.Add(new SceneObject(nameof(RealtimeLockstep))
        .With(new RealtimeLockstep(game.Find(nameof(PortalManager)).Get<PortalManager>(), game.Host.Recorded)));

    protected override void OnLateFrame()
    {
        // The socket opens in the frame after it was switched on, and only an open portal changes quests.
        if (wasSocketActive)
        {
            Hold(portal.websocket.IsReady);
            if (wasPortalOpen || portal.background.IsActive)
            {
                WaitForEcho(portal.websocket);
            }
        }

        (wasSocketActive, wasPortalOpen) = (portal.websocket.IsActiveAndEnabled, portal.background.IsActive);
    }

    private static void Hold(Func<bool> isDone) => Assert.True(SpinWait.SpinUntil(isDone, Patience), "The portal's link hangs.");

    // Messages keep their order, so when the refusal of an empty query is logged, every earlier push is in.
    private void WaitForEcho(GraphQLWebsocket socket)
    {
        var linesBefore = recorded.Log.Count;
        socket.StartQuery(EchoId, new JsonObject(), _ => { });
        Hold(() => recorded.Log.Skip(linesBefore).Any(line => line.Message.Contains(EchoId)));
        socket.StopQuery(EchoId);
    }
}
