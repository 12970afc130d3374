/// <summary>Keeps the camera on its object showing the arena's whole width, whatever the screen's shape.</summary>
public sealed class OrtoCameraSize : Component
{
    private const float HalfWidthInWorldUnits = 7.5f;

    private Vector2 lastResolution;

    public void CalculateCameraRect(Vector2 resolution) =>
        SceneObject.Get<Camera>().OrthographicSize = HalfWidthInWorldUnits / (resolution.X / resolution.Y);

    // What measures the screen when it starts should find the camera ready.
    protected override void OnCreated() => FollowScreen();

    protected override void OnLateFrame() => FollowScreen();

    private void FollowScreen()
    {
        if (Screen.Size != lastResolution)
        {
            lastResolution = Screen.Size;
            CalculateCameraRect(lastResolution);
        }
    }
}
