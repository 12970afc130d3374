namespace Stonemark;

/// <summary>The base of the versioned save records. On its own it carries only a version number.</summary>
public class GameDataVersion : IGameDataSource, IGameDataModelBuilder
{
    public int version { get; set; } = -1;

    public virtual byte[] WriteVersionData() => GameDataExtensions.ToFileContent(this);

    public virtual byte[] WriteData() => GameDataExtensions.ToFileContent(this);

    public virtual void ReadData(byte[] data) =>
        version = GameDataExtensions.BinaryToGameDataVersion(BinaryDataEncryptor.Decrypt(data)).version;

    public virtual GameDataModel BuildGameDataModel() => throw new NotImplementedException();

    public virtual IGameDataSource BuildFromGameDataModel(GameDataModel model) => throw new NotImplementedException();
}
