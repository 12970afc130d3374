namespace Stonemark;

/// <summary>A battle system that is ready once its table has been answered for, even when the answer is a failure.</summary>
public abstract class TableSystem<TTable> : BaseSystem
    where TTable : class
{
    private bool isSystemReady;

    /// <summary>Null before the table arrives, and for good when it fails to.</summary>
    protected TTable? Table { get; private set; }

    public override bool IsSystemReady() => isSystemReady;

    protected void FetchTable() => AssetsManager.Instance.LoadAsset<TTable>(typeof(TTable).Name, table =>
    {
        Table = table;
        isSystemReady = true;
    });
}
