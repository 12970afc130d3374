namespace Stonemark.Playtest;

/// <summary>The player on the way to a battle and in it: picks the opponent, plays the cards and collects the reward.</summary>
internal sealed class Fighter(Player player, Chronicle chronicle)
{
    private const double LongestBattleSeconds = 600;
    private const double SecondsToReadResult = 1.5;
    private const double SecondsForCoinsToLand = 1.5;

    /// <summary>An easy win is only worth going back to if it pays this many times what a defeat does.</summary>
    private const double PayWorthFallingBackFor = 1.5;

    private const int BattlesBeforeAnotherTry = 2;

    /// <summary>The odds of each card, by place: a front line, shooters behind it, and now and then a heavy.</summary>
    private static readonly int[] Army = [0, 0, 0, 1, 1, 1, 2];

    private readonly GameDriver game = player.Game;

    private static GameplayManager Battle => GameplayManager.Instance;

    private static int Selected => GameDataStore.GetOpponentAscensionId().Value;

    public void FightNextBattle()
    {
        player.Visit(ERoute.HomeBattle);
        for (var opponent = ChooseOpponent(); Selected != opponent;)
        {
            player.Press(Selected < opponent ? "NextOpponent" : "PreviousOpponent");
        }

        player.Press("Play");
        PlayCards();
        game.WaitUntil(() => chronicle.IsBetweenBattles).Wait(SecondsToReadResult);
        player.Press("ResultPopup/Collect");
        game.Wait(SecondsForCoinsToLand);
    }

    private int ChooseOpponent()
    {
        var fought = chronicle.ThisAscension;
        var lastDefeat = fought.FindLastIndex(battle => !battle.IsWon);
        if (!player.Style.PlansAhead || lastDefeat < 0 || fought[lastDefeat].Opponent <= game.Model.Progress.BeatenAscensionId)
        {
            return Selected;
        }

        var defeat = fought[lastDefeat];
        var easyWin = fought.FindLast(battle => battle.IsWon);
        return easyWin?.Coins > defeat.Coins * PayWorthFallingBackFor && fought.Count - lastDefeat <= BattlesBeforeAnotherTry
            ? easyWin.Opponent
            : defeat.Opponent;
    }

    private void PlayCards()
    {
        var deadline = chronicle.Elapsed + TimeSpan.FromSeconds(LongestBattleSeconds);
        var cards = Battle.CardControlSystem.CardsData;
        var wanted = 0;
        while (Battle.IsPlaying)
        {
            if (chronicle.Elapsed > deadline)
            {
                throw new DriverException($"The battle against opponent {Selected} does not end.");
            }

            if (!cards[wanted].IsLocked)
            {
                game.Tap($"Card{wanted + 1}");
                wanted = NextCard(cards);
            }

            // Once at the cards, even a slow player empties the purse.
            var isIdle = cards[0].IsLocked;
            game.Wait((isIdle ? player.Style : PlayStyle.Sensible).ReactionSeconds * (0.5 + player.Whim.NextDouble()));
            wanted = player.Style.MixesArmy ? wanted : NextCard(cards);
        }
    }

    private int NextCard(IReadOnlyList<CardCreature> cards)
    {
        var choices = Array.FindAll(Army, place => place < cards.Count && (player.Style.MixesArmy || !cards[place].IsLocked));
        return choices.Length == 0 ? 0 : choices[player.Whim.Next(choices.Length)];
    }
}
