/*
 * Runs one routine from start-up that waits for the catalogue check, then for the update, and only
 * then requests the sprite, so the load comes after any new catalogue.
 */
namespace Stonemark;

/// <summary>Updates the catalogue at start-up, then shows one picture from it as proof.</summary>
public sealed class AssetsRemoteLoader : Component
{
    private const string TestImageKey = "testImage";

    public required Image testImg;

    protected override void OnStarted() => StartRoutine(UpdateThenLoad());

    private static IEnumerable<Wait> UpdateAssetsAsync()
    {
        yield return Wait.For(AssetsManager.Instance.CheckCatalogsUpdate());
        // Must follow the check, which fills the manager's list of pending catalogues; with that
        // list empty, this ends without downloading.
        yield return Wait.For(AssetsManager.Instance.UpdateCatalogs());
    }

    private IEnumerable<Wait> UpdateThenLoad()
    {
        yield return Wait.For(UpdateAssetsAsync());
        LoadAssets();
    }

    private void LoadAssets() => AssetsManager.Instance.Load<Sprite>(TestImageKey, asset =>
    {
        testImg.Sprite = asset as Sprite;
        testImg.SceneObject.SetActive(true);
    });

    private void Destroy() => SceneObject.Destroy();
}
