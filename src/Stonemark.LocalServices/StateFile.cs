/*
 * Holds one T in memory, read from its JSON file when Value is first used and written back whole
 * by Change. Value is not read again after that, so a later edit of the file goes unseen until the
 * next run.
 */
using System.Text.Json;

namespace Stonemark.LocalServices;

/// <summary>What one local service remembers between runs. A damaged file starts afresh, and a full disk stops nothing.</summary>
internal sealed class StateFile<T>(IFileStore files, string name)
    where T : new()
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private string Name { get; } = $"local-services/{name}.json";

    public T Value => field ??= Read();

    public void Change(Action<T> change)
    {
        // The change is made in memory before the write, so it holds for this run even if the
        // write fails.
        change(Value);
        try
        {
            files.WriteText(Name, JsonSerializer.Serialize(Value, Format));
        }
        catch (IOException exception)
        {
            Log.Error($"{files.PathOf(Name)} cannot be written: {exception.Message}");
        }
    }

    private T Read()
    {
        try
        {
            // A file that holds only the JSON word null deserialises to null, and also gives a new
            // T.
            return files.Exists(Name) ? JsonSerializer.Deserialize<T>(files.ReadSmallText(Name), Format) ?? new T() : new T();
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            Log.Warning($"{files.PathOf(Name)} cannot be read and is ignored: {exception.Message}");
            return new T();
        }
    }
}
