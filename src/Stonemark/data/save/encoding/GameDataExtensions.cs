namespace Stonemark;

/// <summary>Takes save records to the content of a file and back.</summary>
public static class GameDataExtensions
{
    /// <summary>The version of any versioned record, as a bare <see cref="GameDataVersion"/>.</summary>
    public static GameDataVersion BinaryToGameDataVersion(byte[] data) => ThroughJson<GameDataVersion>(data);

    public static T BinaryToGameDataData<T>(byte[] data) where T : notnull
    {
        if (data.Length == 0)
        {
            Log.Info("BinaryToGameDataData Attempting to deserialize an empty stream");
        }

        return ThroughJson<T>(data);
    }

    public static byte[] ToFileContent(object? record) => BinaryDataEncryptor.Encrypt(JsonBinaryConverter.ObjectToBinary(record));

    public static void SaveToBinary<T>(string fileName, T dataToSet) =>
        Platform.Current.Files.WriteBytes(fileName, ToFileContent(dataToSet));

    private static T ThroughJson<T>(byte[] data) where T : notnull =>
        JsonBinaryConverter.JsonToObject<T>(JsonBinaryConverter.BynaryToJson<T>(data));
}
