using System.Text.Json.Nodes;
using Stonemark.LootwellPortal.Scripts;
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Views.Data;
using Stonemark.LootwellPortal.Scripts.Views.Managers;

namespace Stonemark.Tests;

/// <summary>A player in the real scene who visits the reward portal, on a network that a test can meddle with.</summary>
internal sealed class PortalVisit : IDisposable
{
    public const string Accepted = """{"success": true}""";

    private PortalVisit(TestGame game, ScriptedNetwork network) => (Game, Network) = (game, network);

    public TestGame Game { get; }

    public ScriptedNetwork Network { get; }

    public PortalManager Manager => Game.Find(nameof(PortalManager)).Get<PortalManager>();

    /// <summary>What the screens were handed when the portal was opened.</summary>
    public ViewData Given => Game.Find("ShopView").Get<ShopViewManager>().viewData;

    public bool IsOpen => Manager.viewManagers.Any(view => view.Activated);

    public IEnumerable<string> LogLines => Game.Host.Recorded.Log.Select(entry => $"{entry.Message} {entry.Exception}");

    public List<Uri> OpenedLinks => Game.Host.Recorded.OpenedLinks;

    /// <summary>The names of the rewards on the page that is shown, with nothing for an empty tile.</summary>
    public List<string> Tiles => Game.Find("ShopView").FindAllBelow<RewardButton>().ConvertAll(tile => tile.title.Text);

    /// <summary>The ids of the quests that are shown, from the top, with nothing for an empty card.</summary>
    public List<string> Cards => Game.Find("QuestsView").FindAllBelow<QuestPanel>().ConvertAll(card => card.ID);

    /// <summary>On the home screen, with the session up and its updates coming in.</summary>
    /// <param name="switchedOff">The name of a switch among the portal's settings.</param>
    public static PortalVisit Start(
        Action<ScriptedNetwork>? script = null, bool hasConsented = true, bool useSockets = false, string? switchedOff = null)
    {
        var network = new ScriptedNetwork();

        // The probe gives up after one real second, which a busy machine must not turn into a failed test.
        network.Answer("/ping", "ok");
        script?.Invoke(network);
        var save = Saves.AfterTutorial;
        var game = TestGame.Start(
            hasConsented ? save.WithFile("LootwellData.json", """{"gdprAccepted": true}""") : save,
            new GameOptions { UseSockets = useSockets, AdjustPlatform = network.Insert, EditSettings = Edit });
        var visit = new PortalVisit(game, network);
        game.Await(() => game.CanTap("OpenPortal") && visit.LogLines.Any(line => line.Contains("start_ack"))).Wait(seconds: 1.1);
        return visit;

        string Edit(string json)
        {
            var settings = JsonNode.Parse(json)!; // The shipped settings are an object with a Portal section.
            if (switchedOff is not null)
            {
                settings["Portal"]![switchedOff] = false;
            }

            return settings.ToJsonString();
        }
    }

    /// <summary>In the shop, with these quests in place of the service's own.</summary>
    public static PortalVisit InShopWith(params Quest[] quests)
    {
        var reply = WireJson.Write(new QuestResponse { success = true, data = [.. quests] });
        var visit = Start(network => network.Answer("/getQuests", reply));
        visit.Open();
        return visit;
    }

    public static Quest Quest(string id, string state = "created", string reward = "coin-pouch", string? link = null) => new()
    {
        questId = id,
        state = state,
        reward = [new Reward { id = reward }],
        configuration = new Configuration { title = id, onGo = new OnGo { href = link ?? $"https://games.example/{id}" } },
    };

    public Driver Open(string expected = "ShopView") =>
        Game.Tap("OpenPortal").Await(() => Game.IsVisible(expected)).Wait(seconds: 1);

    public Driver TapTile(int number) => Game.Tap($"ShopView/Tile{number}/Reward").Wait(seconds: 1);

    public RewardButton.Mode ModeOfTile(int number) => Game.Find($"ShopView/Tile{number}").Get<RewardButton>().ButtonMode;

    public void Dispose() => Game.Dispose();
}
