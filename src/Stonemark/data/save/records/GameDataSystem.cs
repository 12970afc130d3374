namespace Stonemark;

/// <summary>The versions of the save format. To change the format, add a record here; never edit an old one.</summary>
public static class GameDataSystem
{
    public static readonly IReadOnlyDictionary<int, Func<GameDataVersion>> GameDataTypesMap =
        new Dictionary<int, Func<GameDataVersion>>
        {
            [1] = () => new GameData01_DTO(),
            [2] = () => new GameData02_DTO(),
            [3] = () => new GameData03_DTO(),
        };

    public static int CurrentVersion => GameDataTypesMap.Keys.Max();

    public static GameDataVersion NewCurrentRecord() => GameDataTypesMap[CurrentVersion]();
}
