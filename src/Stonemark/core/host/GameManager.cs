namespace Stonemark;

/// <summary>Hosts the systems that live as long as the game.</summary>
public sealed class GameManager : StaticReference<GameManager>, IManager
{
    private readonly DataControlSystem dataControlSystem = new();
    private readonly SettingsSystem settingsSystem = new();
    private readonly FTUESystem ftueSystem = new();

    public static DataControlSystem Data => Instance.dataControlSystem;

    public static SettingsSystem SettingsSystem => Instance.settingsSystem;

    public static FTUESystem FTUESystem => Instance.ftueSystem;

    public bool isManagerReady => Data.IsSystemReady();

    public static List<CreatureData> GetCreaturesData() => Data.Creatures;

    public bool IsManagerReady() => isManagerReady;

    protected override void OnStarted()
    {
        dataControlSystem.Initialize();
        settingsSystem.Initialize();
    }

    protected override void OnDestroyed()
    {
        dataControlSystem.Deinitialize();
        base.OnDestroyed();
    }
}
