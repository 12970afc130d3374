using System.Text.Json;

namespace Stonemark;

/// <summary>A developer's view of the loaded creatures, which can also reload the content.</summary>
public sealed class DataControlSystemTestsScene : Component
{
    private static readonly JsonSerializerOptions Indented = new(DataJson.Options) { WriteIndented = true };

    public required Label outputLog;

    public void LogData() =>
        outputLog.Text = JsonSerializer.Serialize(new CreaturesJSON(GameManager.GetCreaturesData()), Indented);

    public void ReloadGameConfiguration()
    {
        GameManager.Data.ReloadData();
        LogData();
    }

    /// <summary>There is no file dialog to show, so this only works out where it would open.</summary>
    public void OpenFileDialog() => _ = Platform.Current.Assets.PathOf("Configurations");

    protected override void OnStarted() => StartRoutine(YieldUntilGameManagerIsReady());

    private IEnumerable<Wait> YieldUntilGameManagerIsReady()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => GameManager.Instance.IsManagerReady());
        LogData();
    }
}
