namespace Stonemark.LocalServices;

/// <summary>A reward on offer. Its id is a row of the game's reward-id table, whose amount it repeats for display.</summary>
internal sealed record OfferedReward(string Id, string Name, int Amount, string Art);

/// <summary>A made-up game, played on the quest page by tapping its picture.</summary>
internal sealed record PartnerGame(string Id, string Name, string HowToPlay, string Sky, string Ground)
{
    public string Art => $"art/partners/{Id}";
}

/// <summary>A quest on offer. Its goal is the number of taps that finish it.</summary>
internal sealed record OfferedQuest(
    string Id, PartnerGame Game, string Type, string RewardId, int Goal, string Title, string Description);

/// <summary>All that the local reward service has to give, and what it asks in return.</summary>
internal static class RewardOffers
{
    private const string Plain = "default";
    private const string Progression = "progression";
    private const string Engagement = "engagement";
    private const string Monetization = "monetization";

    private static readonly PartnerGame Turnips =
        new("turnip-tycoon", "Turnip Tycoon", "Tap a turnip to pull it.", "#BDEBFF", "#8FD35F");
    private static readonly PartnerGame Snails =
        new("snail-rally", "Snail Rally", "Tap the snail to cheer it on.", "#FFE9A8", "#F2A65A");
    private static readonly PartnerGame Moths =
        new("lantern-moth", "Lantern Moth", "Tap the lantern to light it.", "#3B3480", "#241F57");
    private static readonly PartnerGame Teacups =
        new("teacup-regatta", "Teacup Regatta", "Tap to fill the sail.", "#CFF6F2", "#3FB6D8");
    private static readonly PartnerGame Biscuits =
        new("biscuit-brigade", "Biscuit Brigade", "Tap a biscuit to enlist it.", "#FFD6E0", "#F58FAE");
    private static readonly PartnerGame Comets =
        new("comet-post", "Comet Post", "Tap a letter to deliver it.", "#4B2E8F", "#7A4FD0");

    public static IReadOnlyList<OfferedReward> Rewards { get; } =
    [
        new("coin-pouch", "Pouch of coins", 500, "art/icons/reward-coin-medium"),
        new("gem-handful", "Handful of gems", 200, "art/icons/reward-gem-small"),
        new("skip-tickets", "Advert-skip tickets", 5, "art/icons/ticket-ads"),
        new("potion-tickets", "Potion tickets", 3, "art/icons/ticket-potion"),
        new("coin-chest", "Chest of coins", 3000, "art/icons/reward-coin-large"),
        new("gem-pouch", "Pouch of gems", 900, "art/icons/reward-gem-medium"),
        new("potion-crate", "Crate of potion tickets", 10, "art/icons/reward-stat-single"),
        new("gem-chest", "Chest of gems", 2700, "art/icons/reward-gem-large"),
    ];

    public static IReadOnlyList<OfferedQuest> Quests { get; } =
    [
        new("first-harvest", Turnips, Progression, "coin-pouch", 5,
            "Pull 5 turnips", "Every empire starts with one muddy vegetable."),
        new("morning-lap", Snails, Engagement, "coin-pouch", 4,
            "Cheer for 4 laps", "The fastest snails alive. Bring a packed lunch."),
        new("first-light", Moths, Plain, "coin-pouch", 3,
            "Light 3 lanterns", "A small moth is a long way from home."),
        new("fair-wind", Teacups, Progression, "gem-handful", 6,
            "Round 6 buoys", "Sail the course without spilling a drop."),
        new("jam-medal", Biscuits, Monetization, "gem-handful", 1,
            "Buy the jam medal", "It costs one button. The button is on us."),
        new("first-round", Comets, Engagement, "skip-tickets", 5,
            "Deliver 5 letters", "The moon has been waiting since Tuesday."),
        new("roll-call", Biscuits, Plain, "skip-tickets", 6,
            "Enlist 6 biscuits", "The tin needs brave hearts and firm edges."),
        new("night-walk", Moths, Engagement, "potion-tickets", 7,
            "Light 7 lanterns", "Show the way across the sleeping marsh."),
        new("racing-stripes", Snails, Monetization, "potion-tickets", 1,
            "Buy racing stripes", "They cost one lettuce leaf, and add no speed."),
        new("county-fair", Turnips, Progression, "coin-chest", 15,
            "Pull 15 turnips", "The fair opens at noon and the cart is empty."),
        new("storm-cup", Teacups, Engagement, "gem-pouch", 15,
            "Ride out 15 waves", "There is a storm in it, as foretold."),
        new("grand-prix", Snails, Progression, "potion-crate", 20,
            "Win the 20-lap final", "It began last spring. Help to finish it."),
        new("far-side", Comets, Progression, "gem-chest", 30,
            "Deliver 30 letters", "Neither dust nor dark shall stay this comet."),
    ];

    public static OfferedQuest? FindQuest(string? id) => Quests.FirstOrDefault(quest => quest.Id == id);

    public static OfferedReward RewardOf(OfferedQuest quest) => Rewards.Single(reward => reward.Id == quest.RewardId);
}
