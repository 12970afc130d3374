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

    /// <summary>The data file's content as it is on the disk, while it is known to be good.</summary>
    private byte[]? goodData;

    private bool isVersionFileStale;
    private bool isPreviousCopyFailing;

    private static IFileStore Files => Platform.Current.Files;

    /// <summary>The best progress that the files hold, brought up to the current version. It never fails.</summary>
    public GameDataModel Load()
    {
        goodData = null;
        var storedVersion = TryRead(gameDataVersionPath, bytes => Known(GameDataExtensions.BinaryToGameDataVersion(bytes)));
        isVersionFileStale = storedVersion?.version != GameDataSystem.CurrentVersion;

        // As the disk has it, because a save skips only bytes that are there already: so a plain file is encrypted.
        var record = TryReadContent(gameDataDataPath, content =>
        {
            var read = LoadGameDataData(BinaryDataEncryptor.Decrypt(content));
            goodData = content;
            return read;
        });

        // A data file that is simply absent means a fresh start; one that was lost to damage calls for the next best.
        var wasLost = unreadable.Contains(gameDataDataPath) || Files.IsTaken(AsidePath(gameDataDataPath, 1));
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
            var isPreviousKept = goodData is null || TryKeepAsPrevious(goodData);
            SaveBinary(gameDataDataPath, data);
            goodData = data;

            // The disk took the data file, so the fault lies with the previous copy: it goes aside before the next one.
            if (!isPreviousKept)
            {
                unreadable.Add(PreviousDataPath);
            }
        }

        // Last, because a current version file stops the legacy file from being read.
        WriteVersionFileIfStale();
    });

    /// <summary>Whether the data file holds the model, as far as the file store knows.</summary>
    public bool Holds(GameDataModel model) => Holds(gameDataDataPath, DataOf(model));

    /// <exception cref="IOException">The file cannot be read, or something that is not a file has its name.</exception>
    public static void LoadBinary(string fileName, Action<byte[]>? onSuccess, Action? onFail)
    {
        if (ReadContent(fileName) is { } content)
        {
            onSuccess?.Invoke(BinaryDataEncryptor.Decrypt(content));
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

    /// <summary>The file's bytes as the disk has them, or null when nothing has its name.</summary>
    private static byte[]? ReadContent(string fileName) =>
        Files.Exists(fileName) ? Files.ReadBytes(fileName)
        : Files.IsTaken(fileName) ? throw new IOException("Something that is not a file has its name.")
        : null;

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

    private T? TryRead<T>(string fileName, Func<byte[], T> convert) where T : class =>
        TryReadContent(fileName, content => convert(BinaryDataEncryptor.Decrypt(content)));

    private T? TryReadContent<T>(string fileName, Func<byte[], T> convert) where T : class
    {
        T? result = null;
        try
        {
            unreadable.Remove(fileName);
            result = ReadContent(fileName) is { } content ? convert(content) : null;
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

    /// <summary>
    /// The previous copy only stands in for a data file that was lost, so a failure to keep it is told once and stops
    /// nothing.
    /// </summary>
    private bool TryKeepAsPrevious(byte[] content)
    {
        try
        {
            SaveBinary(PreviousDataPath, content);
            isPreviousCopyFailing = false;
            return true;
        }
        catch (IOException error)
        {
            if (!isPreviousCopyFailing)
            {
                Log.Warning($"[Save] Cannot keep the previous save as {PreviousDataPath}: {error.Message}");
                isPreviousCopyFailing = true;
            }

            return false;
        }
    }

    private void MoveAsideIfUnreadable(string fileName)
    {
        // Whatever else has the name of a save file, such as a folder, is in the way of the file.
        if ((unreadable.Contains(fileName) || !Files.Exists(fileName)) && Files.IsTaken(fileName))
        {
            var aside = Enumerable.InfiniteSequence(1, 1).Select(n => AsidePath(fileName, n)).First(name => !Files.IsTaken(name));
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
