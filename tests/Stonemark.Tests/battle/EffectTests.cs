/*
 * Checks the visual effects for rewards and deaths: coin and gem drops, the wallet text they
 * raise, and death marks. Effects are started through GameManager.Reward or GameManager.VFX, time
 * is moved on by waits, and the tests read the scene objects or the text on screen. Several tests
 * interrupt a burst half way, because the saved balance, the shown balance and the reused coins
 * must still agree afterwards.
 */
using static Stonemark.Tests.BattlePlay;

namespace Stonemark.Tests;

public sealed class EffectTests
{
    /// <summary>
    /// A burst has at most ten steps, and the last one takes up the remainder: 25 gives nine steps
    /// of 2, up to 18, and then 25. An amount of 3 gives three steps of 1, and zero shows nothing.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 2, 4, 6, 8, 10, 12, 14, 16, 18, 25 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(0, new int[0])]
    public void A_burst_raises_the_wallet_share_by_share(int amount, int[] steps)
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        var shown = new List<int>();
        // Without the immediate call the list holds only changes, not the balance at the time of
        // subscribing.
        UIStore.GetCoinAmount().Subscribe(shown.Add, callImmediate: false);

        GameManager.Reward.GiveReward(RewardType.Coins, amount);
        game.Wait(seconds: 2);

        Assert.Equal(steps, shown);
        Assert.Empty(Scene.FindAll<CoinDrop>());
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void The_wallet_shows_the_saved_balances_after_a_burst_that_was_cut_short_or_overtaken(bool changesScreen, int coins)
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        GameManager.Reward.GiveReward(RewardType.Coins, 100);
        GameManager.Reward.GiveReward(RewardType.Gems, 50);
        game.Wait(seconds: 1);

        if (changesScreen)
        {
            game.EnterBattle();
        }
        else
        {
            // Evolving empties the saved coins but keeps the gems. Coins still in flight must not
            // bring the shown balance back up from 0.
            GameDataStore.UpgradeAscension(game.Content.Ascensions[1]);
            game.Wait(seconds: 1);
        }

        Assert.Equal(($"{coins}", "50"), (game.TextOf("Toolbar/Coins"), game.TextOf("Toolbar/Gems")));
    }

    [Fact]
    public void Coins_stopped_in_the_middle_of_a_burst_come_back_whole()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        // Taken from an inactive coin before any burst, as the scale of a coin that has not been
        // animated yet.
        var fullScale = Scene.FindAll<CoinDrop>(includeInactive: true)[0].Transform.LocalScale;
        GameManager.Reward.GiveReward(RewardType.Coins, 100);
        game.Wait(seconds: 0.2);
        game.EnterBattle();

        // One more than the ten steps of a full burst, so that coins stopped half way are among
        // those handed out again.
        for (var coin = 0; coin < 11; coin++)
        {
            GameManager.VFX.SpawnCoinDrop(Vector3.Zero, 1);
        }

        var coins = Scene.FindAll<CoinDrop>();
        Assert.Equal(11, coins.Count);
        Assert.All(coins, coin => Assert.Equal((fullScale, 1f), (coin.Transform.LocalScale, coin.spriteRenderer.Color.A)));
    }

    [Fact]
    public void A_drop_hops_off_the_lane_rests_and_flies_to_the_battles_counter_wherever_the_window_has_put_it()
    {
        using var game = InBattle(Saves.AfterTutorial);
        game.Resize(540, 810).Step();
        GameManager.VFX.SpawnGemDrop(new Vector3(4, -2.5f, 0), 9);
        var gem = Assert.Single(Scene.FindAll<GemDrop>()).Transform;

        game.Wait(seconds: 1.9);
        Assert.InRange(gem.Position.X, 3.75f, 3.875f);
        // The gem rests 3 to 3.25 units from the lane's height of -2.5. Abs accepts a hop to
        // either side.
        Assert.InRange(Math.Abs(gem.Position.Y + 2.5f), 3, 3.25f);
        Assert.Equal("0", game.TextOf("GemsEarned"));

        game.Wait(seconds: 0.5);
        Assert.Equal("9", game.TextOf("GemsEarned"));
        Assert.InRange(Vector2.Distance(gem.Position.XY, game.Find("GemsEarned/Icon").Transform.Position.XY), 0, 0.01f);
    }

    [Fact]
    public void A_death_mark_lasts_seven_seconds()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        GameManager.VFX.SpawnDeathMark(Vector3.Zero);

        // The mark is still fully opaque at 5.9 seconds and gone by 7.1, so any fading happens
        // between the two.
        game.Wait(seconds: 5.9);
        Assert.Equal(1, Assert.Single(Scene.FindAll<DeathMark>()).spriteRenderer.Color.A);
        game.Wait(seconds: 1.2);
        Assert.Empty(Scene.FindAll<DeathMark>());
    }
}
