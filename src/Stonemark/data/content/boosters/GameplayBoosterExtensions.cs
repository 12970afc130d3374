using System.Text.Json;

namespace Stonemark;

/// <summary>Reads the booster content file, and reads and writes the active-booster file, which has the same shape.</summary>
public static class GameplayBoosterExtensions
{
    /// <exception cref="JsonException">The text is damaged.</exception>
    public static List<GameplayBoosterData> JsonToGameplayBoosters(string json) =>
        DataJson.ReadList(json, "boosters", JsonToGamplayBoosterData);

    public static GameplayBoosterData JsonToGamplayBoosterData(string json)
    {
        var booster = DataJson.Read<GameplayBoosterData>(json);
        if (booster.Modifiers.Exists(modifier => modifier is null) || booster.Requirements.Exists(rule => rule is null))
        {
            throw new JsonException("A booster's modifiers and requirements must be objects.");
        }

        booster.SetOriginalAmount(booster.Amount);
        return booster;
    }

    public static string GameplayBoostersToJson(GameplayBoosterJSON jsonToSave) => DataJson.Write(jsonToSave);
}
