/*
 * Reads hand-written JSON into the portal's records and compares the text of outgoing identifiers,
 * so a changed member name or default shows up as a failed test. Two sets of types are covered:
 * those imported from the Api namespace and the older ones written out as Lootwell. The last test
 * leaves JSON aside and drives a scene singleton, for which it needs a running Driver.
 */
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.Tests;

public sealed class WireRecordTests
{
    /// <summary>
    /// Matching is exact in case and spacing: "Started" and " progression" fall back to None and
    /// Default, and neither "State" nor "StringState" stands in for a null "state".
    /// </summary>
    [Theory]
    [InlineData("""{"state": "reward_collectible", "type": "engagement"}""", QuestState.RewardCollectible, QuestType.Engagement)]
    [InlineData("""{"state": "Started", "type": " progression"}""", QuestState.None, QuestType.Default)]
    [InlineData("""{"state": null, "State": "started", "StringState": "started"}""", QuestState.None, QuestType.Default)]
    public void A_quests_state_and_type_are_read_exactly(string json, QuestState state, QuestType type)
    {
        var quest = WireJson.Read<Quest>(json);

        Assert.Equal((state, type), (quest?.State, quest?.Type));
    }

    [Fact]
    public void Nulls_and_unknown_members_in_a_reply_leave_whole_records()
    {
        // Null list elements are gone after reading, so data and reward each hold one record, and
        // a null onGo still yields an object whose Href is empty. The score is beyond the 32-bit
        // range.
        var reply = WireJson.Read<QuestResponse>("""
            {"success": null, "data": [null, {"score": 5000000000, "configuration": {"onGo": null, "order": null},
                                              "reward": [null, {"duration": null}], "new": [1]}]}
            """);

        var quest = Assert.Single(reply?.data ?? []);
        Assert.Equal((5_000_000_000, "", 1), (quest.Score, quest.Configuration.OnGo.Href, quest.Reward.Count));
    }

    [Fact]
    public void Each_client_sends_only_its_own_share_of_the_identities()
    {
        var builder = new UserIdentifier.Builder("c");
        var current = builder.Build();
        // Build has already run, yet the expected text holds these values, so the built identifier
        // shares its state with the builder.
        builder.AddAppsFlyerId("a").AddFbAnid("n").AddFbCmt("t");
        builder.AddIdForAdvertisers("i").AddGoogleAdvertisingId("g").AddIMEI("x");
        var older = new Lootwell.UserIdentifier.Builder("c").AddIdForAdvertisers("i").AddGoogleAdvertisingId("g").Build();

        Assert.Equal("""{"cuid":"c","af_id":"a","fb_anid":"n","fb_cmt":"t"}""", WireJson.Write(current.ToJsonString()));
        Assert.Equal(
            """{"cuid":"c","af_id":"","fb_anid":"","fb_cmt":"","idfa":"i","advertising_id":"g"}""",
            WireJson.Write(older.ToJsonString()));
    }

    [Fact]
    public void An_older_quest_keeps_its_state_as_text_and_any_values_that_follow_it()
    {
        var quest = WireJson.Read<Lootwell.Quest>(
            """{"state": "odd", "next": [1, {"a": 2}], "reward": [{"item": {"amount": 3}}]}""");

        Assert.Equal(("odd", 2, 3), (quest?.State, quest?.Next.Count, quest?.Reward[0].Item.Amount));
    }

    [Fact]
    public void The_older_runner_joins_the_scene_once_and_again_when_it_was_destroyed()
    {
        using var game = Driver.ForScene(() => []);

        var first = Lootwell.APIRequestManager.Instance;
        Assert.Same(first, Lootwell.APIRequestManager.Instance);
        first.SceneObject.Destroy();

        // Reading Instance is what creates the replacement, so it has to come before the search of
        // the scene.
        Assert.Equal("APIRequestManager", Lootwell.APIRequestManager.Instance.Name);
        Assert.NotSame(first, Assert.Single(Scene.FindAll<Lootwell.APIRequestManager>()));
    }
}
