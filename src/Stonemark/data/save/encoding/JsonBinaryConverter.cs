namespace Stonemark;

/// <summary>Converts a save record to and from its MS-NRBF stream and its JSON form.</summary>
public static class JsonBinaryConverter
{
    public static byte[] ObjectToBinary(object? obj) =>
        obj is null ? [] : NrbfWriter.Write(obj, BuildSettings.Current.Save.LibraryName);

    /// <exception cref="InvalidDataException">The stream is damaged.</exception>
    /// <exception cref="InvalidCastException">Its root is another record.</exception>
    public static T BinaryToObject<T>(byte[] binaryData) => (T)NrbfReader.Read(binaryData);

    public static string ObjectToJson(object obj) => DataJson.Write(obj);

    public static string BynaryToJson<T>(byte[] binaryData) where T : notnull => ObjectToJson(BinaryToObject<T>(binaryData));

    public static T JsonToObject<T>(string json) => DataJson.Read<T>(json);
}
