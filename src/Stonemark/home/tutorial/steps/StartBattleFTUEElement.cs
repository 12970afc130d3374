namespace Stonemark;

/// <summary>Opens the first battle with mana in hand and two creatures about to meet.</summary>
public sealed class StartBattleFTUEElement : FTUEElement
{
    private const int ManaIncreases = 3;
    private const int FirstCreatureId = 0;

    /// <summary>In world units from each spawn point.</summary>
    private const float HeadStart = 5;

    public override void Init(bool first)
    {
        PlayBattleAction.Execute(new PlayBattleActionPayload());
        var battle = GameplayManager.Instance;
        for (var i = 0; i < ManaIncreases; i++)
        {
            battle.ManaSystem.IncreaseMana();
        }

        battle.SpawnSystem.SpawnCreature(FirstCreatureId, isEnemy: false, HeadStart);
        battle.SpawnSystem.SpawnCreature(FirstCreatureId, isEnemy: true, HeadStart);
        Completed();
    }
}
