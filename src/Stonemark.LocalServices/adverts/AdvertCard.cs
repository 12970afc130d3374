/*
 * Builds the whole advert as one tree of scene objects and hands its running to two components.
 * Build lays out the close button, poster card and countdown, then gives the countdown parts to an
 * AdvertPlayer, which ends the show through onEnded. Parade animates the figures on the card by
 * itself, with no link to the countdown. A click on the card only calls onClicked, and the advert
 * plays on.
 */
using Stonemark.Scenes;
using static Stonemark.Scenes.Buttons;
using static Stonemark.Scenes.Layouts;
using static Stonemark.Scenes.Pictures;
using static Stonemark.Scenes.Readouts;
using static Stonemark.Scenes.Screens;
using static Stonemark.Scenes.Texts;

namespace Stonemark.LocalServices;

/// <summary>The local advert: a travel poster for one of the game's lands, with its creatures on parade.</summary>
internal static class AdvertCard
{
    /// <summary>
    /// Shown in this order, over and over: show 5 takes 5 % 4 = 1, Frost Reach. Each land also
    /// names its board picture.
    /// </summary>
    private static readonly Poster[] Posters =
    [
        new("tide-court", "Visit Tide Court", "Sun, sand and very large crabs.", ["reef-crab", "harpooner", "shellguard"]),
        new("frost-reach", "Ski Frost Reach", "Mammoths have right of way.", ["mammoth", "icicle-archer", "rime-warden"]),
        new("ember-forge", "Tour Ember Forge", "A warm welcome, all year round.", ["furnace-ram", "spark-thrower", "cinder-imp"]),
        new("storm-spire", "Fly Storm Spire", "Barges leave on every thunderclap.", ["sky-barge", "thunder-kite", "gale-knight"]),
    ];

    /// <param name="showNumber">Picks the poster, so that two shows in a row differ.</param>
    public static SceneObject Build(int showNumber, Action onClicked, Action<bool> onEnded)
    {
        var advert = Box("Advert",
            Backdrop(),
            SafeArea(
                Row(Spacing.None, Heading("Advert", TextSize.Small)).On(Surface.Pill).At(Anchor.TopLeft, 24, -36),
                PlainRoundButton("Close", Tone.Red, "close", 76).At(Anchor.TopRight, -20, -20).As(out var close),
                Column(Spacing.Normal,
                    Card(Posters[showNumber % Posters.Length]).Does(onClicked),
                    Heading("").Named("Countdown").As(out Label countdown),
                    Bar(Tone.Gold, out var progress),
                    Heading("Closing early gives no reward", TextSize.Small).Tinted(Theme.Chalk))
                    .Wide(Theme.PopupWidth).At(Anchor.Centre, y: -36)));

        // Made after the tree, because laying it out is what fills in countdown, progress and
        // close. The close button and the end of the countdown both go through player.Close, so
        // onEnded is told once.
        var player = new AdvertPlayer { countdown = countdown, progress = progress, onEnded = onEnded };
        close.Does(player.Close);
        return advert.With(new Canvas { SortingLayer = SortingLayers.Overlay }, player);
    }

    /// <summary>
    /// The mask is on the window alone, so it clips the board and the marching figures but not the
    /// ribbon or the slogan.
    /// </summary>
    private static SceneObject Card(Poster poster) =>
        Element("Card").Sized(Theme.PopupWidth, 740).On(Surface.Card(Tone.Gold)).With(new Button()).WithChildren(
            Box("Window",
                Picture($"art/boards/{poster.Land}@{poster.Land}/day").Pinned(Anchor.Centre, y: -110),
                Element("Parade").Pinned(Anchor.Centre, y: -180).With(new Parade())
                    .WithChildren([.. poster.Figures.Select(Marcher)]))
                .Fill(Surface.Card(Tone.Gold).Padding).With(new Mask()),
            Ribbon(poster.Title, Tone.Red).Pinned(Anchor.Top, y: -90).With(new Pulse { Swell = 0.03f }),
            Row(Spacing.None, Heading(poster.Slogan, TextSize.Normal)).On(Surface.Pill).At(Anchor.Bottom, y: 56));

    /// <summary>
    /// Places 0, 1 and 2 give x = -190, 0 and 190, which centres a parade of exactly three.
    /// </summary>
    private static SceneObject Marcher(string figure, int place) =>
        Figure($"art/figures/{figure}", scale: 1.6f).Pinned(Anchor.Centre, x: 190 * (place - 1));

    private sealed record Poster(string Land, string Title, string Slogan, string[] Figures);

    /// <summary>Marches its figures in from the left, and has them show off their blows.</summary>
    private sealed class Parade : Component
    {
        private const float MarchDistance = 420;
        private const float MarchSeconds = 2.5f;
        /// <summary>
        /// Three blows take 2.1 seconds after a march of 2.5, so the parade is done at 4.6, within
        /// the advert's 5 seconds. A fourth figure would run past the end.
        /// </summary>
        private const float SecondsBetweenBlows = 0.7f;
        private const float BlendSeconds = 0.1f;

        protected override void OnStarted() => StartRoutine(Perform(SceneObject.FindAllBelow<Animator>()));

        private IEnumerable<Wait> Perform(List<Animator> figures)
        {
            // Read before the tween is made, since From moves the parade to its starting point at
            // once.
            var halt = this.RectTransform.AnchoredPosition;
            // Linear keeps the pace even, where the default OutQuad would slow the march towards
            // its end.
            this.RectTransform.AnchoredMoveTo(halt, MarchSeconds).From(halt with { X = -MarchDistance }).Eased(Ease.Linear);
            figures.ForEach(figure => figure.CrossFade("move", 0));
            yield return Wait.Seconds(MarchSeconds);

            figures.ForEach(figure => figure.CrossFade("idle", BlendSeconds));
            foreach (var figure in figures)
            {
                figure.CrossFade("attack", BlendSeconds);
                yield return Wait.Seconds(SecondsBetweenBlows);
                figure.CrossFade("idle", BlendSeconds);
            }
        }
    }
}
