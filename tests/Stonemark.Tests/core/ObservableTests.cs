/*
 * Covers the observable values and event channels that carry changes between the game's stores and
 * its screens. Each test records what subscribers hear in a list or string and compares the whole
 * record, so an extra or missing call fails as surely as a wrong value.
 */
namespace Stonemark.Tests;

public sealed class ObservableTests
{
    [Fact]
    public void A_subscriber_hears_the_value_at_once_then_changes_and_forced_updates_until_it_leaves()
    {
        var heard = new List<int>();
        var property = new ObservableProperty<int>(1);
        // The same handler is subscribed twice, here and on the next line, yet must be heard once.
        // It gets 1 at once, nothing for the unchanged 1, then 2 and the forced 2; after disposal
        // 3 goes unheard.
        var subscriptions = new Subscriptions().Add(property, heard.Add);
        property.Subscribe(heard.Add);

        property.SetValue(1);
        property.SetValue(2);
        property.SetValue(2, bForceUpdate: true);
        subscriptions.Dispose();
        property.SetValue(3);

        Assert.Equal([1, 2, 2], heard);
    }

    [Fact]
    public void A_channel_that_is_changed_during_a_raise_finishes_with_the_subscribers_it_had()
    {
        var heard = "";
        var channel = new UIEvent<int>("Test_Channel");
        // The first raise still reaches Removed, giving C, but not Late, which joined during it;
        // the second reaches Late alone, giving D.
        void Late(int _) => heard += "D";
        void Removed(int _) => heard += "C";
        channel.Add(_ =>
        {
            channel.Remove(Removed);
            channel.Add(Late);
        });
        channel.Add(Removed);

        channel.Invoke();
        channel.Invoke();

        Assert.Equal("CD", heard);
    }

    [Fact]
    public void A_forwarding_channel_reaches_only_the_subscribers_of_its_key()
    {
        using var game = Driver.ForScene(() => []);
        var heard = new List<object?>();
        void Hear(GenericEventPayload raised) => heard.Add(raised.payload);
        var wanted = new UIEvent<int>("wanted", sendGenericEvent: true);
        // Hear is tied to the key "wanted": the 2 sent under "other" passes it by, and the 3 comes
        // after its removal.
        GenericEvents.EventTriggered.AddConditional("wanted", Hear);

        wanted.Invoke(1);
        new UIEvent<int>("other", sendGenericEvent: true).Invoke(2);
        GenericEvents.EventTriggered.Remove(Hear);
        wanted.Invoke(3);

        Assert.Equal([1], heard);
    }

    [Fact]
    public void Updated_collections_keep_the_items_that_are_still_there()
    {
        ObservableProperty<int> one = new(1), three = new(3);
        var list = new ObservablePropertiesList<int>([one, new(2), three]);
        var map = new ObservablePropertiesDictionary<int>(new() { [10] = one, [30] = three });

        // Items are matched by value, so 3 and 1 keep their property objects in the new order and
        // only 4 gets a new one. Subscribers to a kept object therefore stay attached.
        list.UpdateValue([3, 1, 4]);
        Assert.Equal([three, one], list.Value[..2]);
        Assert.Equal(4, list.Value[2].Value);

        // Here the key decides: 10 keeps its object and takes the value 5, 20 is added and 30 is
        // dropped.
        map.UpdateValue(new() { [10] = new(5), [20] = new(7) });
        Assert.Equal([10, 20], map.Value.Keys);
        Assert.Equal(5, one.Value);
    }

    [Fact]
    public void A_displayed_balance_stops_at_the_largest_number()
    {
        using var game = Driver.ForScene(() => []);
        // One below the limit, so adding 5 would overflow an int if the sum were not capped.
        UIStore.SetCoinAmount(int.MaxValue - 1);

        UIStore.AddCoins(5);

        Assert.Equal(int.MaxValue, UIStore.GetCoinAmount().Value);
    }
}
