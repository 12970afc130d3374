/*
 * Walks three nested levels: the converters for ascensions and waves map their own object's text,
 * then read the child list out of that same text.
 */
namespace Stonemark;

/// <summary>Reads the enemy file: ascensions, their waves, and each wave's enemies.</summary>
public static class EnemySpawnExtensions
{
    public static List<EnemySpawnAscensionData> JsonToEnemySpawnAscensionsData(string json) =>
        DataJson.ReadList(json, "ascensions", JsonToEnemySpawnAscensionData);

    public static EnemySpawnAscensionData JsonToEnemySpawnAscensionData(string json)
    {
        var ascension = DataJson.Read<EnemySpawnAscensionData>(json);
        // Set after the mapping, so the waves built by the nested converters, enemies included,
        // are the ones that stay.
        ascension.SetEnemiesWave(DataJson.ReadList(json, "waves", JsonToEnemySpawnWaveData));
        return ascension;
    }

    public static EnemySpawnWaveData JsonToEnemySpawnWaveData(string json)
    {
        var wave = DataJson.Read<EnemySpawnWaveData>(json);
        wave.SetEnemies(DataJson.ReadList(json, "enemies", JsonToEnemySpawnData));
        return wave;
    }

    public static EnemySpawnData JsonToEnemySpawnData(string json) => DataJson.Read<EnemySpawnData>(json);
}
