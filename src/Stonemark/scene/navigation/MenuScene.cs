/*
 * Builds the bar of five route buttons at the foot of the screen and hands it to an AppMenu. Build
 * lays the bar picture down first and the row of buttons over it. Both kinds of button come from
 * MenuButton, and a closed one only adds a click counter. MenuButton gives each widget the name
 * that ButtonName derives from its route, so code that looks a button up must use that method too:
 * HomeDungeon becomes MenuDungeon.
 */
namespace Stonemark.Scenes;

/// <summary>The menu at the foot of the home screens.</summary>
public static class MenuScene
{
    /// <summary>
    /// The top inset of the stone within its widget. The widget is 124 + 14 = 138 units tall, so
    /// the stone takes the lower 118 and the icon has room to stand out above it.
    /// </summary>
    private const float Overhang = 20;

    /// <summary>How far a button rises above the bar.</summary>
    private const float Rise = 14;

    /// <summary>
    /// Keeps the sheen off the stone's left, top and right edges; its top inset is therefore 20 + 4
    /// = 24.
    /// </summary>
    private const float SheenInset = 4;

    /// <summary>
    /// The tutorial states after a route are those in which the hand may point at its button.
    /// Battle answers to two of them, and the closed buttons pass none.
    /// </summary>
    public static SceneObject Build() =>
        ScreenCanvas("Menu", CanvasOrder.Bars,
            SafeArea(
                Picture("art/ui/menu-bar").FillWidth().Tall(Theme.MenuHeight).At(Anchor.Bottom),
                Row(Spacing.None,
                    ClosedMenuButton("Dungeon", ERoute.HomeDungeon, "menu-dungeon"),
                    MenuButton("Upgrade", ERoute.HomeUpgrade, "menu-upgrade", FTUEHandState.UpgradeView),
                    MenuButton("Battle", ERoute.HomeBattle, "menu-battle", FTUEHandState.BattleView, FTUEHandState.HomeView),
                    MenuButton("Hero", ERoute.HomeGacha, "menu-gacha", FTUEHandState.GachaView),
                    ClosedMenuButton("Shop", ERoute.HomeShop, "menu-shop")).At(Anchor.Bottom)))
        .With(new AppMenu());

    /// <summary>The name of a route's button, to find it by.</summary>
    public static string ButtonName(ERoute route) => $"Menu{route}".Replace("Home", "", StringComparison.Ordinal);

    /// <summary>Presses on the way to a screen that is shut are reported: they tell how much it is missed.</summary>
    private static SceneObject ClosedMenuButton(string caption, ERoute route, string iconName) =>
        MenuButton(caption, route, iconName).With(new AnalyticCounterObjectClick());

    private static SceneObject MenuButton(string caption, ERoute route, string iconName, params FTUEHandState[] pointedAtIn)
    {
        // Shared by the background and the sheen, so that the two stay aligned if the overhang
        // changes.
        var stone = new Insets(0, Overhang, 0, 0);
        // The background and the sheen float and fill the widget, while the column stacks the icon
        // and the caption at its end. The background comes first so that the rest lies over it.
        var widget = Column(Spacing.None,
                Picture("art/ui/menu-tab").Fill(stone).Floating().As(out Image background),
                Plate(Color.White.WithAlpha(0.14f)).Fill(stone with { Left = SheenInset, Top = Overhang + SheenInset, Right = SheenInset })
                    .Floating().As(out Image sheen),
                Icon(iconName, 68).At(Anchor.Bottom).As(out Image icon),
                Heading(caption, TextSize.Small).As(out Label label))
            .Named(ButtonName(route)).Tall(Theme.MenuHeight + Rise).FillWidth().At(Anchor.Bottom).Padded(0, 0, 0, 10).PackedAtEnd();
        // Added in a statement of its own because it needs the images captured above, and
        // AppMenuButton below needs the button.
        var button = widget.Add(new Button
        {
            Image = background,
            Sprites = new ButtonSprites(Disabled: Art("art/ui/menu-tab@ui/dim")),
            Face = icon.RectTransform,
            Sheen = sheen,
        });
        // Adds one hand target for each tutorial state, or none for an empty list.
        return widget.WithChildren([.. pointedAtIn.Select(HandScene.TargetFromAbove)]).With(new AppMenuButton
        {
            routeToActivate = route,
            button = button,
            label = label,
            background = background,
            icon = icon,
            activeBGColor = Color.FromRgb(0x55B8FF),
            inactiveBGColor = Color.FromRgb(0x6C7AB0),
            activeTextColor = Theme.Gold,
            inactiveTextColor = Theme.Chalk,
            logoActiveScaleDelta = new Vector2(1.5f),
        });
    }
}
