/*
 * Produces reference save streams with .NET's BinaryFormatter, for comparison with the game's own
 * reader and writer. Sample picks a filled record for a version and Write serialises it, while
 * GameNames replaces the names of the nested classes with those a real save contains. The field
 * names and types below end up in the stream, so they are part of the format and cannot be tidied
 * freely. Tests also rely on the values, which mostly differ from the defaults so that a lost or
 * swapped field shows.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters;
using System.Runtime.Serialization.Formatters.Binary;

// The formatter is obsolete because it is unsafe to read with; here it only writes.
#pragma warning disable SYSLIB0011, SYSLIB0050

namespace Stonemark.Tests;

/// <summary>The save format declared a second time, as plain serialisable classes that .NET's own formatter writes.</summary>
public static class SaveFormatOracle
{
    /// <summary>
    /// Any number other than 0, 1 or 2 gives the version 3 record, so a new version needs its own
    /// case.
    /// </summary>
    public static object Sample(int version) => version switch
    {
        0 => new GameData(),
        1 => new GameData01_DTO(),
        2 => new GameData02_DTO(),
        _ => new GameData03_DTO(),
    };

    public static byte[] Write(object record, bool withTypes = true)
    {
        // TypesAlways describes the type of each member in the stream; TypesWhenNeeded leaves that
        // out where it can, which gives a second valid form of the same record.
        var style = withTypes ? FormatterTypeStyle.TypesAlways : FormatterTypeStyle.TypesWhenNeeded;
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = new GameNames(), TypeFormat = style }.Serialize(stream, record);
        return stream.ToArray();
    }

    private sealed class GameNames : SerializationBinder
    {
        /// <summary>
        /// Called only when reading, which this class never does.
        /// </summary>
        public override Type BindToType(string assemblyName, string typeName) => throw new NotSupportedException();

        /// <summary>
        /// A nested class would otherwise be written under its full name, with Tests and
        /// SaveFormatOracle in it. It gets the Stonemark name and the library from the build
        /// settings instead; for other types, null keeps the formatter's own names.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = serializedType.IsNested
                ? (BuildSettings.Current.Save.LibraryName, $"Stonemark.{serializedType.Name}")
                : (null, null);
    }

    [Serializable]
    public class GameDataVersion(int number)
    {
        public int version = number;
    }

    [Serializable]
    public sealed class GameData
    {
        public int coins = 1200, gems = 34, ascension = 5;
        public GameDataUpgrades upgrades = new();
        public GameDataProgress progress = new();
    }

    [Serializable]
    public sealed class GameData01_DTO() : GameDataVersion(1)
    {
        /// <summary>
        /// Declared with new, this is a second field beside the base class's version, so the object
        /// holds the number twice. The later records do the same.
        /// </summary>
        public new int version = 1;
        public int coins = 1200, gems = 34, ascension = 5;
        public GameDataUpgrades01_DTO upgrades = new();
        public GameDataProgress01_DTO progress = new();
    }

    [Serializable]
    public sealed class GameData02_DTO() : GameDataVersion(2)
    {
        public new int version = 2;
        public int coins = 1200, gems = 34, ascension = 5;
        public GameDataUpgrades02_DTO upgrades = new();
        public GameDataProgress02_DTO progress = new();
    }

    [Serializable]
    public sealed class GameData03_DTO() : GameDataVersion(3)
    {
        public new int version = 3;
        public int coins = 1200, gems = 34, ascension = 5;
        public GameDataUpgrades03_DTO upgrades = new();
        public GameDataProgress03_DTO progress = new();
    }

    [Serializable]
    public class GameDataUpgrades
    {
        /// <summary>
        /// Twenty flags, of which ids 0, 3, 6 and so on up to 18 are true; the uneven pattern shows
        /// a shifted or inverted list.
        /// </summary>
        public bool[] unlockedCreatures = [.. Enumerable.Range(0, 20).Select(id => id % 3 == 0)];
        public int manaUpgrade = 6, runecallerHealth = 7;
    }

    /// <summary>
    /// Adds no fields. It exists for its name, since the stream names the class and each version
    /// has its own.
    /// </summary>
    [Serializable]
    public sealed class GameDataUpgrades01_DTO : GameDataUpgrades;

    [Serializable]
    public sealed class GameDataUpgrades02_DTO : GameDataUpgrades;

    [Serializable]
    public sealed class GameDataUpgrades03_DTO : GameDataUpgrades;

    [Serializable]
    public class GameDataProgress
    {
        public int beatenAscensionId = 4, gamesPlayed = 40, loseStreak = 1, winStreak = 2;
        /// <summary>
        /// Left false although 40 games were played: the migration test expects true after loading.
        /// </summary>
        public bool ftueCompleted = false;
        public int ftueIndex = 3;
    }

    [Serializable]
    public sealed class GameDataProgress01_DTO : GameDataProgress;

    [Serializable]
    public sealed class GameDataProgress02_DTO
    {
        public int beatenAscensionId = 4, gamesPlayed = 40, loseStreak = 1, winStreak = 2;
        public bool ftueCompleted = false, ftueGachaCompleted = true;
        public int ftueIndex = 3;
        /// <summary>
        /// No number repeats across the two arrays, so mixing them up would be noticed.
        /// </summary>
        public int[] expLevelId = [1, 2, 3, 4], experienceStatModifier = [5, 6, 7, 8];
    }

    [Serializable]
    public sealed class GameDataProgress03_DTO
    {
        public int beatenAscensionId = 4, gamesPlayed = 40, loseStreak = 1, winStreak = 2;
        public bool ftueCompleted = true, ftueGachaCompleted = true, ftueDailyRewardCompleted = true;
        public int ftueIndex = 3;
        public int[] expLevelId = [1, 2, 3, 4], experienceStatModifier = [5, 6, 7, 8];
        public int[] consumables = [9, 10], dailyRewardStates = [3, 2, 1, 0, 0, 0, 0];
        public CustomDate lastLoginDate = new();
        public int dailyRewardIndex = 2;
    }

    [Serializable]
    public sealed class CustomDate
    {
        /// <summary>
        /// 2028 is a leap year, so 29 February is a valid date and must come through unchanged.
        /// </summary>
        public int day = 29, month = 2, year = 2028;
    }
}
