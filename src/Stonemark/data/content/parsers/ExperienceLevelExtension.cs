/*
 * Maps each entry of the levels array onto a record, whose id is what ContentLibrary later
 * searches by.
 */
namespace Stonemark;

/// <summary>Reads the experience-level file.</summary>
public static class ExperienceLevelExtension
{
    public static List<ExperienceLevelData> JsonToExperienceLevelsData(string json) =>
        DataJson.ReadList(json, "levels", JsonToExperienceLevelData);

    public static ExperienceLevelData JsonToExperienceLevelData(string json) => DataJson.Read<ExperienceLevelData>(json);
}
