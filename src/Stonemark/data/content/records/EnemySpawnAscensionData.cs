using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>The enemy side of a battle against the ascension <see cref="Id"/>: its hero's health and its waves.</summary>
public sealed class EnemySpawnAscensionData
{
    public int Id { get; init; }
    public int Hp { get; init; }
    public int Coin { get; init; }

    [JsonIgnore]
    public List<EnemySpawnWaveData> EnemiesWave { get; private set; } = [];

    public void SetEnemiesWave(List<EnemySpawnWaveData> enemiesWave) => EnemiesWave = enemiesWave;
}

/// <summary>One wave, released after <see cref="Delay"/> seconds.</summary>
public sealed class EnemySpawnWaveData
{
    public int Id { get; init; }
    public float Delay { get; init; }

    [JsonIgnore]
    public List<EnemySpawnData> Enemies { get; private set; } = [];

    public void SetEnemies(List<EnemySpawnData> enemies) => Enemies = enemies;
}

/// <summary>How many of the creature <see cref="Id"/> a wave holds.</summary>
public sealed class EnemySpawnData
{
    public int Id { get; init; }
    public int Amount { get; init; }
}
