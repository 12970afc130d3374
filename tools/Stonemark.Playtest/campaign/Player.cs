namespace Stonemark.Playtest;

/// <summary>A person at the game: takes a moment over every tap, and puts away whatever pops up.</summary>
internal sealed class Player(GameDriver game, PlayStyle style, Random whim)
{
    private const double SecondsPerMenuTap = 0.8;
    private const int MostTries = 30;

    private readonly TutorialPlayer newcomer = new(game) { BuysCards = false };

    public GameDriver Game => game;

    public PlayStyle Style => style;

    /// <summary>Apart from the game's own dice, so that a change of mind does not change the luck.</summary>
    public Random Whim => whim;

    public void Press(string path)
    {
        for (var tries = 0; tries < MostTries && !game.CanTap(path); tries++)
        {
            newcomer.TryMove();
            game.Wait(SecondsPerMenuTap);
        }

        game.Tap(path).Wait(SecondsPerMenuTap);
    }

    public void Visit(ERoute route)
    {
        if (game.Route != route)
        {
            Press(Scenes.MenuScene.ButtonName(route));
        }
    }
}
