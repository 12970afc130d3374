/*
 * Drives the router over a small scene of three screens, each with a view naming its route and a
 * view model that writes its lifecycle steps to a shared journal. The constructor lets the start
 * screen mount and then empties the journal, so each test sees only its own navigation. Steps are
 * spread over frames, so tests advance the game frame by frame before reading the journal or the
 * active route.
 */
namespace Stonemark.Tests;

public sealed class RouterTests : IDisposable
{
    private readonly List<string> journal = [];
    private readonly Driver game;

    public RouterTests()
    {
        ERoute[] routes = [ERoute.HomeBattle, ERoute.HomeShop, ERoute.HomeGacha];
        game = Driver.ForScene(() =>
        [
            new SceneObject("Screens").With(new RouterManager { startRoute = ERoute.HomeBattle }).WithChildren(
                [.. routes.Select(route => new SceneObject($"{route}").With(new View(route), new ViewModel(journal)))]),
        ]);
        // Five frames let the start route finish mounting; without them its steps would mix into
        // the tests' records.
        game.Step(5);
        journal.Clear();
    }

    private static ERoute Active => RouterStore.GetActiveRoute().Value;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_old_screen_unmounts_fully_before_the_next_one_mounts()
    {
        // Journal lines carry the absolute frame number, so the expected ones are counted from
        // here.
        var start = Time.FrameCount;
        RouterEvents.OnNavigateTo.Add(route => journal.Add($"to {route}"));

        RouterManager.NavigateTo(ERoute.HomeShop, "offers");
        game.Step(6);

        // The old screen's last step and the new one's first share frame start + 2, in that order,
        // and the navigation event follows BeforeMount. The word "offers" is the parameter passed
        // to NavigateTo.
        string[] expected =
        [
            $"{start} HomeBattle BeforeUnmount", $"{start + 1} HomeBattle Unmount", $"{start + 2} HomeBattle AfterUnmount",
            $"{start + 2} HomeShop BeforeMount offers", "to HomeShop",
            $"{start + 3} HomeShop Mount", $"{start + 4} HomeShop AfterMount",
        ];
        Assert.Equal(expected, journal);
    }

    /// <summary>
    /// The second row returns to the screen being left, which must end up mounted again.
    /// </summary>
    [Theory]
    [InlineData(ERoute.HomeGacha)]
    [InlineData(ERoute.HomeBattle)]
    public void Of_two_quick_navigations_only_the_latest_is_mounted(ERoute latest)
    {
        RouterManager.NavigateTo(ERoute.HomeShop);
        // After one frame the old screen is still unmounting, so the shop can be replaced before
        // its own mounting begins.
        game.Step();
        RouterManager.NavigateTo(latest);
        game.Step(6);

        Assert.Equal(latest, Active);
        Assert.Equal(latest, Assert.Single(Scene.FindAll<BaseView>(), view => view.IsActive).GetRoute());
        Assert.DoesNotContain(journal, line => line.Contains("HomeShop"));
    }

    [Fact]
    public void Going_back_retraces_the_last_five_screens()
    {
        // Six moves after the start route are one more than the history holds. Going back gives
        // Gacha, Shop, Battle, Gacha and Shop; the sixth request finds nothing left and stays on
        // Shop, the added last entry.
        ERoute[] way =
            [ERoute.HomeShop, ERoute.HomeGacha, ERoute.HomeBattle, ERoute.HomeShop, ERoute.HomeGacha, ERoute.HomeBattle];
        foreach (var route in way)
        {
            RouterManager.NavigateTo(route);
            game.Step(6);
        }

        foreach (var route in way.Reverse().Skip(1).Append(way[0]))
        {
            RouterManager.NavigateBack();
            game.Step(6);
            Assert.Equal(route, Active);
        }
    }

    [Fact]
    public void A_busy_dependency_holds_up_the_change_of_screen()
    {
        // The default search leaves out inactive objects, so only the view model of the screen on
        // show is found.
        var leaving = Assert.Single(Scene.FindAll<ViewModel>());
        leaving.IsBusy = true;

        RouterManager.NavigateTo(ERoute.HomeShop);
        // Twenty frames are far more than a normal change needs, so only the busy flag can be
        // holding it.
        game.Step(20);
        Assert.Equal(ERoute.HomeBattle, Active);

        leaving.IsBusy = false;
        game.Step();
        Assert.Equal(ERoute.HomeShop, Active);
    }

    private sealed class View(ERoute route) : BaseView
    {
        public override ERoute GetRoute() => route;
    }

    private sealed class ViewModel(List<string> journal) : BaseViewModel
    {
        public bool IsBusy { get; set; }

        /// <summary>
        /// The router waits for this to turn false before it makes the next route active.
        /// </summary>
        public override bool IsUnmounting() => IsBusy;

        protected override void BeforeMount() => Note($"BeforeMount {parametersFromRoute}");

        protected override void Mount() => Note("Mount");

        protected override void AfterMount() => Note("AfterMount");

        protected override void BeforeUnmount() => Note("BeforeUnmount");

        protected override void Unmount() => Note("Unmount");

        protected override void AfterUnmount() => Note("AfterUnmount");

        /// <summary>
        /// Name tells the screens apart, as each scene object is named after its route.
        /// </summary>
        private void Note(string step) => journal.Add($"{Time.FrameCount} {Name} {step}");
    }
}
