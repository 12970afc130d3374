/*
 * Builds the daily reward popup from one card for each calendar day. Build makes the cards, hangs
 * the tutorial's target on the first, then lays all but the last in a grid and sets the last
 * beneath it. Day makes a card with the looks for locked, available and claimed, and a
 * DailyRewardButton that holds them. DailyRewardPopup collects those buttons in the order of the
 * days. The popup and each card have a PendingPayment of their own.
 */
namespace Stonemark.Scenes;

/// <summary>The login calendar: two rows of three days, and a wide card for the seventh.</summary>
public static class CalendarScene
{
    private const float AmountSize = 30;

    /// <summary>From the middle of the wide card to the middle of the words on either side of its prize.</summary>
    private const float BesideDistance = 168;

    /// <summary>
    /// Added on both sides, so the rays span 96 + 54 = 150 behind a small prize and 150 + 54 = 204
    /// behind the large one.
    /// </summary>
    private const float RaysBeyondPrize = 27;

    private const int Columns = 3;
    private const float CardHeight = 196;
    /// <summary>
    /// Three cards have two gaps between them. With a content width of 600 and gaps of 12, taken as
    /// an example, a card would be (600 - 24) / 3 = 192 wide.
    /// </summary>
    private const float CardWidth = (Theme.PopupContentWidth - ((Columns - 1) * Spacing.Normal)) / Columns;

    /// <summary>The tutorial's hand points at the left of the first day's prize, and so passes to the left of its amount.</summary>
    private const float HandLeftOfMiddle = 36;

    public static SceneObject Build()
    {
        // The array makes sure that each card is built once. Left as a lazy query, each later pass
        // over the days would build new cards, and the popup would hold buttons that are not the
        // ones laid out. At least one day is needed, since the first and last are taken by index.
        var days = Enumerable.Range(1, GameDataProgressModel.CalendarDays).Select(Day).ToArray();
        days[0].WithChildren(HandScene.TargetInPopup(FTUEHandState.DailyReward).FromTheLeft()
            .At(Anchor.Centre, x: -HandLeftOfMiddle));
        // With seven days the grid gets days 1 to 6, and day 7 takes the wide place below.
        var popup = Popup("DailyRewardPopup", "Daily Rewards", out var frame,
            Column(Spacing.Normal,
                Grid(Columns, new Vector2(CardWidth, CardHeight), Spacing.Normal, days.AsSpan(..^1)),
                days[^1].Tall(CardHeight)),
            Element("Footer").Tall(88).FillWidth().WithChildren(
                Body("A new gift waits for you every day.").Named("Hint"),
                PushButton("ClaimAll", Tone.Green, "Claim all").Wide(Theme.PopupContentWidth).As(out BaseButton claimAll)));
        claimAll.notInteractableLabelColor = Theme.Chalk;
        return popup
            .With(new PendingPayment(), out var payment)
            .With(new DailyRewardPopup
            {
                frame = frame,
                openSound = EAudioClip.GenericPopupOpen,
                dailyRewards = [.. days.Select(day => day.Get<DailyRewardButton>())],
                claimAllButton = claimAll,
                payment = payment,
            });
    }

    /// <summary>The wide card has room for its words to the left and the right of the prize.</summary>
    private static SceneObject Beside(int side) => Heading("", TextSize.Title).At(Anchor.Centre, side * BesideDistance, 4);

    private static SceneObject Day(int number)
    {
        var isLast = number == GameDataProgressModel.CalendarDays;
        // The inner area of the face. The front tint and the sheen share it, so that they cover
        // the same part and leave the card's border clear.
        var window = new Insets(11, 13, 11, 22);
        var prizeSize = isLast ? 150 : 96;
        // On a small card the name stands at the top and the amount at the bottom. On the wide one
        // they stand at x = -168 and x = 168, beside the prize.
        var face = Box("Face",
            Picture(Surface.Card(Tone.Grey).Key).Fill().As(out Image card),
            Box("Ready", Halo(), Sunburst(prizeSize + (2 * RaysBeyondPrize), Theme.Gold).At(Anchor.Centre, y: 4)).As(out var ready),
            Icon(null, prizeSize).At(Anchor.Centre, y: 4).As(out Image reward),
            Plate(Color.Clear).Fill(window).As(out Image front),
            (isLast ? Beside(-1) : Heading("", TextSize.Normal).At(Anchor.Top, y: -16)).Named("Name").As(out Label name),
            (isLast ? Beside(1) : Heading("", AmountSize).At(Anchor.Bottom, y: 24)).Named("Amount").As(out Label amount),
            Icon("lock", 46).Named("Lock").Pinned(Anchor.TopRight, -12, -12).As(out Image padlock),
            Icon("check", 84).Named("Claimed").At(Anchor.Centre, y: 4).As(out var claimed),
            Plate(Color.White.WithAlpha(0.16f)).Fill(window).As(out Image sheen),
            Sparkles.Burst("ClaimEffect", 14, new Vector2(120, 130), Color.White, Theme.Gold).SwitchedOff().As(out var effect));
        // The last day also differs in its locked sprite, violet where the others are slate. Its
        // available and claimed sprites are the same as theirs.
        return Box($"Day{number}", face)
            .With(new Button { Image = card, Face = face.RectTransform, Sheen = sheen, SinkDepth = 4 }, out var button)
            .With(new PendingPayment(), out var payment)
            .With(new DailyRewardButton
            {
                label = name,
                claimButton = button,
                rewardImage = reward,
                rewardAmountText = amount,
                frontImage = front,
                blockedImage = padlock,
                rewardClaimed = claimed,
                availableMark = ready,
                lockedBackgroundColor = Theme.Night.WithAlpha(0.2f),
                availableBackgroundColor = Color.Clear,
                claimedBackgroundColor = Theme.Night.WithAlpha(0.62f),
                lockedBackgroundSprite = Skin.Piece("card", isLast ? Tone.Violet : Tone.Slate),
                availableBackgroundSprite = Skin.Piece("card", Tone.Gold),
                claimedBackgroundSprite = Skin.Piece("card", Tone.Green),
                claimVFX = effect,
                availableSFX = EAudioClip.GenericPotionReward,
                payment = payment,
            });
    }
}
