using System.Text.Json;

namespace Stonemark;

/// <summary>
/// The two booster files: what is running, and what was used today. Neither is worth stopping the game for, and a gem that
/// drops in a battle writes the second, so neither waits for the disk.
/// </summary>
public static class GameplayBoostUtils
{
    public const string boosterFilePath = "/actboo.json";
    public const string usedBoosterFilePath = "/usedboo.json";

    /// <summary>Files whose last write failed, which the log has been told of.</summary>
    private static readonly PerRun<HashSet<string>> Failing = new(() => []);

    private static IFileStore Files => Platform.Current.Files;

    public static List<GameplayBoosterData> GetSavedBoosters() =>
        LoadOrCreate(boosterFilePath, GameplayBoosterExtensions.JsonToGameplayBoosters, () => SaveBoosters(new([])));

    public static List<GameplayUsedBoosterData> GetSavedUsedBoosters() => LoadOrCreate(
        usedBoosterFilePath, GameplayUsedBoosterExtensions.JsonToGameplayUsedBoosters, () => SaveUsedBoosters(new([])));

    public static bool SaveBoosters(GameplayBoosterJSON jsonToSave) =>
        TryWrite(boosterFilePath, GameplayBoosterExtensions.GameplayBoostersToJson(jsonToSave));

    public static bool SaveUsedBoosters(GameplayUsedBoosterJSON jsonToSave) =>
        TryWrite(usedBoosterFilePath, GameplayUsedBoosterExtensions.GameplayUsedBoostersToJson(jsonToSave));

    private static List<T> LoadOrCreate<T>(string path, Func<string, List<T>> parse, Action createEmpty)
    {
        try
        {
            if (Files.Exists(path))
            {
                return parse(Files.ReadSmallText(path));
            }

            createEmpty();
        }
        // A string with half a surrogate pair is parsed, and throws only once it is read.
        catch (Exception error) when (error is JsonException or IOException or InvalidOperationException)
        {
            Log.Warning($"[Boosters] Cannot read {path}, so it counts as empty. {error.Message}");
        }

        return [];
    }

    private static bool TryWrite(string path, string text)
    {
        try
        {
            Files.WriteText(path, text, WriteSafety.Atomic);
            Failing.Value.Remove(path);
            return true;
        }
        catch (IOException error)
        {
            // A full disk fails every gem that drops, and one line says as much as a hundred.
            if (Failing.Value.Add(path))
            {
                Log.Error($"[Boosters] Cannot write {path}, so the change lasts only while the game runs: {error.Message}");
            }

            return false;
        }
    }
}
