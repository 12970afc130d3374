/*
 * Follows one pool from its first copy through growth to the return of all copies.
 */
namespace Stonemark.Tests;

public sealed class ObjectPoolTests
{
    [Fact]
    public void A_pool_hands_out_its_free_copies_grows_when_they_run_out_and_takes_all_back_at_rest()
    {
        using var game = Driver.ForScene(() => []);
        var template = new Template(() => new SceneObject("Copy").With(new BaseSubComponent()));
        var pool = new BaseObjectPool<BaseSubComponent>(1, "Pool", template);
        var free = pool.GetItem();

        // GetItem did not use up the only copy, so asking for two returns it again with one new
        // copy.
        var taken = pool.GetItems(2);
        Assert.Equal([free, pool.GetItems()[1]], taken);
        Assert.All(taken, copy => Assert.Equal(("Pool/Copy", true), (copy.SceneObject.Path, copy.SceneObject.IsActive)));

        // Left alone, this move would end at One; finding Zero after its full second shows that
        // the return stopped it and reset the position.
        free.Transform.MoveTo(Vector3.One, 1);
        pool.DisableAllItems();
        game.Wait(seconds: 1);
        Assert.Equal((free, Vector3.Zero), (pool.GetItem(), free.Transform.Position));
    }
}
