namespace Stonemark;

/// <summary>
/// The save files in the data folder. Every step is one atomic write or rename, in an order such that a game killed
/// between any two starts again with the old progress or the new.
/// </summary>
public sealed class SaveFiles
{
    public const string gameDataPath = "gd.bytes";
    public const string gameDataDataPath = "gdd.bytes";
    public const string gameDataVersionPath = "gdv.bytes";
    public const string PreviousDataPath = "gdd.previous.bytes";

    /// <summary>Files that could not be read and are still in place. Each must be moved aside before it is written.</summary>
    private readonly HashSet<string> unreadable = [];

    /// <summary>The data file's content, encrypted, while it is known to be good.</summary>
    private byte[]? goodData;

    private bool isVersionFileStale;

    private static IFileStore Files => Platform.Current.Files;

    /// <summary>The best progress that the files hold, brought up to the current version. It never fails.</summary>
    public GameDataModel Load()
    {
        goodData = null;
        var storedVersion = TryRead(gameDataVersionPath, bytes => Known(GameDataExtensions.BinaryToGameDataVersion(bytes)));
        isVersionFileStale = storedVersion?.version != GameDataSystem.CurrentVersion;

        var record = TryRead(gameDataDataPath, bytes =>
        {
            var read = LoadGameDataData(bytes);
            goodData = BinaryDataEncryptor.Encrypt(bytes);
            return read;
        });

        // A data file that is simply absent means a fresh start; one that was lost to damage calls for the next best.
        var wasLost = unreadable.Contains(gameDataDataPath) || Files.Exists(AsidePath(gameDataDataPath, 1));
        var model = record?.BuildGameDataModel()
            ?? (wasLost ? TryRead(PreviousDataPath, LoadGameDataData)?.BuildGameDataModel() : null)
            ?? (wasLost || storedVersion is null ? LoadGameDataLegacyData()?.BuildGameDataModel() : null);

        if (model is not null && record?.version != GameDataSystem.CurrentVersion)
        {
            TrySave(model);
        }
        else
        {
            Try(WriteVersionFileIfStale);
        }

        return model ?? GameDataSystem.NewCurrentRecord().BuildGameDataModel();
    }

    /// <summary>Writes the model, keeping the previous good data file beside it. A failure is logged.</summary>
    public bool TrySave(GameDataModel model) => Try(() =>
    {
        var data = DataOf(model);

        // Rewriting equal bytes would only push the previous copy out. A write that failed on its way left other bytes.
        if (!data.AsSpan().SequenceEqual(goodData) || !Holds(gameDataDataPath, data))
        {
            if (goodData is not null)
            {
                SaveBinary(PreviousDataPath, goodData);
            }

            SaveBinary(gameDataDataPath, data);
            goodData = data;
        }

        // Last, because a current version file stops the legacy file from being read.
        WriteVersionFileIfStale();
    });

    /// <summary>Whether the data file holds the model, as far as the file store knows.</summary>
    public bool Holds(GameDataModel model) => Holds(gameDataDataPath, DataOf(model));

    public static void LoadBinary(string fileName, Action<byte[]>? onSuccess, Action? onFail)
    {
        if (Files.Exists(fileName))
        {
            onSuccess?.Invoke(BinaryDataEncryptor.Decrypt(Files.ReadBytes(fileName)));
        }
        else
        {
            onFail?.Invoke();
        }
    }

    public void SaveBinary(string fileName, byte[] bytes)
    {
        MoveAsideIfUnreadable(fileName);
        Files.WriteBytes(fileName, bytes);
    }

    public void SaveToBinary<T>(string fileName, T dataToSet) =>
        SaveBinary(fileName, GameDataExtensions.ToFileContent(dataToSet));

    public void LoadBinaryAndConvertTo<T>(string fileName, Func<byte[], T> binaryToData, ref T dataToSet, Action<T> onSuccess)
        where T : new()
    {
        var data = new T();
        LoadBinary(fileName, bytes => data = binaryToData(bytes), () => SaveToBinary(fileName, data));
        onSuccess(dataToSet = data);
    }

    // The data file is read as the version that its own root names, whatever the version file says.
    private static GameDataVersion LoadGameDataData(byte[] bytes)
    {
        var root = Known(GameDataExtensions.BinaryToGameDataData<GameDataVersion>(bytes));
        var record = GameDataSystem.GameDataTypesMap[root.version]();
        record.ReadData(bytes);
        return record;
    }

    private static GameDataVersion Known(GameDataVersion stored) => GameDataSystem.GameDataTypesMap.ContainsKey(stored.version)
        ? stored
        : throw new InvalidDataException($"It is of version {stored.version}, which this game does not know.");

    private static byte[] DataOf(GameDataModel model)
    {
        var record = GameDataSystem.NewCurrentRecord();
        record.BuildFromGameDataModel(model);
        return record.WriteData();
    }

    private static bool Holds(string fileName, byte[] content)
    {
        try
        {
            return Files.Exists(fileName) && Files.ReadBytes(fileName).AsSpan().SequenceEqual(content);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string AsidePath(string fileName, int number) => $"{fileName}.unreadable-{number}";

    private static bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (IOException error)
        {
            Log.Error($"[Save] Cannot write the save: {error.Message}");
            return false;
        }
    }

    private GameData? LoadGameDataLegacyData() => TryRead(gameDataPath, GameDataExtensions.BinaryToGameDataData<GameData>);

    private T? TryRead<T>(string fileName, Func<byte[], T> convert) where T : class
    {
        T? result = null;
        try
        {
            unreadable.Remove(fileName);
            LoadBinary(fileName, bytes => result = convert(bytes), onFail: null);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or InvalidCastException)
        {
            Log.Warning($"[Save] Cannot read {fileName}: {error.Message}");
            unreadable.Add(fileName);

            // The legacy file is never written, so it is safe where it is.
            if (fileName != gameDataPath)
            {
                Try(() => MoveAsideIfUnreadable(fileName));
            }
        }

        return result;
    }

    private void MoveAsideIfUnreadable(string fileName)
    {
        if (unreadable.Contains(fileName) && Files.Exists(fileName))
        {
            var aside = Enumerable.InfiniteSequence(1, 1).Select(n => AsidePath(fileName, n)).First(name => !Files.Exists(name));
            Files.Move(fileName, aside);
            Log.Warning($"[Save] Moved {fileName} aside as {aside}");
        }

        unreadable.Remove(fileName);
    }

    private void WriteVersionFileIfStale()
    {
        if (isVersionFileStale)
        {
            SaveBinary(gameDataVersionPath, GameDataSystem.NewCurrentRecord().WriteVersionData());
            isVersionFileStale = false;
        }
    }
}
