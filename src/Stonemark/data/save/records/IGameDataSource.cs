namespace Stonemark;

/// <summary>Something that turns into the bytes of a save file and back.</summary>
public interface IGameDataSource
{
    /// <summary>The encrypted content of a save file.</summary>
    byte[]? WriteData();

    /// <summary>Takes its values from the decrypted content of a save file.</summary>
    void ReadData(byte[] data);
}

/// <summary>Something that turns into a player model and back.</summary>
public interface IGameDataModelBuilder
{
    GameDataModel BuildGameDataModel();

    IGameDataSource BuildFromGameDataModel(GameDataModel model);
}

/// <summary>A source that holds nothing.</summary>
public sealed class FileGameDataSource : IGameDataSource
{
    public byte[]? WriteData() => null;

    public void ReadData(byte[] data)
    {
    }
}

/// <summary>The base for a source that adds a step around another.</summary>
public class GameDataSourceDecorator(IGameDataSource source) : IGameDataSource
{
    protected readonly IGameDataSource wrappedDataSource = source;

    public virtual byte[]? WriteData() => wrappedDataSource.WriteData();

    public virtual void ReadData(byte[] data) => wrappedDataSource.ReadData(data);
}
