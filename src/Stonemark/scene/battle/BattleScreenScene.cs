namespace Stonemark.Scenes;

/// <summary>What lies over the arena in a battle: the loot and the pause button above it, the mana and the cards below.</summary>
public static class BattleScreenScene
{
    public const float Margin = 14;

    /// <summary>Where the buttons of the boosters stand, measured from the foot of the screen.</summary>
    public const float BoosterRow = TrayHeight + 16;

    /// <summary>Where the first row under the toolbar begins, measured from the head of the screen.</summary>
    public const float TopRow = Theme.ToolbarHeight + 10;

    /// <summary>How far from the side a round button in a top corner stands.</summary>
    public const float CornerButtonInset = Margin + 6;

    private const float TrayHeight = 254;
    private const float CardWidth = 196;
    private const float CardHeight = 208;

    /// <summary>The counters are shorter than the pause button beside them, and stand about level with its middle.</summary>
    private const float CountersDrop = 12;

    private const float ManaSize = 46;

    private const float CostSpacing = 2;

    public static SceneObject Build() =>
        ScreenCanvas("BattleScreen", CanvasOrder.Screen,
            SafeArea(
                Row(Spacing.Normal,
                    Counter("CoinsEarned", "reward-coin-small", out var coins).Attracting(VFXSystem.GameCoinAttractorId),
                    Counter("GemsEarned", "reward-gem-small", out var gems).Attracting(VFXSystem.GameGemAttractorId))
                .At(Anchor.Top, y: -TopRow - CountersDrop),
                PlainRoundButton("Pause", Tone.Blue, "pause").At(Anchor.TopRight, -CornerButtonInset, -TopRow).As(out Button pause),
                CardTray(),
                ManaGauge(),
                AdvertButtons.BoosterButton("ManaBooster", Anchor.TopRight, "mana", Row(Spacing.None, Heading("+"), Heading("0")))
                    .At(Anchor.BottomLeft, Margin, BoosterRow).As(out ConsumableButton manaBooster)),
            PausePopupScene.Build().As(out GamePausePopup pausePopup),
            ResultPopupScene.Build().As(out GameEndPopup endPopup))
        .With(new GameModel(), new GameViewModel(), new GameView
        {
            pauseButton = pause,
            pausePopup = pausePopup,
            endPopup = endPopup,
            coinEarnedText = coins,
            gemEarnedText = gems,
            manaBoosterButton = manaBooster,
        });

    private static SceneObject ManaGauge() =>
        Group("Mana", out _,
            Row(Spacing.Tight,
                Icon("mana", 58),
                Heading("0", ManaSize).Named("Amount").Sized(84, 58).As(out Label amount),
                Bar(Tone.Blue, out var fill, height: 36))
            .On(Surface.Slate).Padded(18, 8, 26, 18).Fill())
        .Sized(356, AdvertButtons.BoosterHeight).At(Anchor.Bottom, y: BoosterRow)
        .With(new ManaUI { currentManaText = amount, manaFillImage = fill });

    private static SceneObject CardTray()
    {
        SceneObject[] slots = [.. Enumerable.Range(1, CardControlSystem.CARDS_MAX).Select(Slot)];
        CardCreatureUI[] cards = [.. slots.SelectMany(slot => slot.FindAllBelow<CardCreatureUI>())];
        cards[0].SceneObject.WithChildren(HandScene.TargetFromAbove(FTUEHandState.BuyUnit));
        return Group("Cards", out _, Row(Spacing.Wide, slots).On(Surface.Slate).Fill())
            .Tall(TrayHeight).FillWidth(Margin).At(Anchor.Bottom, y: 10)
            .With(new CardControlUI { cardsUI = cards });
    }

    // The lock shows where a creature has yet to be bought.
    private static SceneObject Slot(int number) => Element($"Slot{number}").Sized(CardWidth, CardHeight).WithChildren(
        Picture(Surface.Well.Key).Fill(6),
        Icon("lock", 64).Tinted(Color.White.WithAlpha(0.3f)).At(Anchor.Centre),
        Card($"Card{number}"));

    private static SceneObject Card(string name)
    {
        var window = Surface.Card(Tone.Blue).Padding;
        var face = Box("Face",
            Picture(Surface.Card(Tone.Blue).Key).Fill().As(out Image frame),
            Icon(null).Named("Portrait").Fill(window).As(out Image portrait),
            Plate(Theme.Night.WithAlpha(0.5f)).Named("Shade").Fill(window).As(out var shade),
            Plate(Color.White.WithAlpha(0.2f)).Named("Sheen").Fill(window).As(out Image sheen),
            Row(CostSpacing, Icon("mana", 38), Heading("0")).Named("Cost").On(Surface.Pill).Padded(12, 3, 20, 7)
                .Pinned(Anchor.Bottom, y: 18).As(out Label cost));
        var button = new Button
        {
            Image = frame,
            Sprites = new ButtonSprites(Disabled: Skin.Piece("card", Tone.Grey)),
            Face = face.RectTransform,
            Sheen = sheen,
        };
        var card = new CardCreatureUI { costText = cost, creatureImage = portrait, buyButton = button, lockedShade = shade };
        return Box(name, face).With(button, card).Does(card.Buy);
    }
}
