namespace Stonemark;

public readonly record struct SafeAreaDebugProperties(bool bShowSafeAreaRects, Color safeAreaColor);

/// <summary>Aids for laying out screens, all off while the game runs. It never registers, and is found by search.</summary>
public sealed class DebugHelper : Singleton<DebugHelper>
{
    public SafeAreaDebugProperties SafeAreaDebugProperties { get; private set; } = new(true, Color.Red);

    protected override void OnCreated()
    {
        SafeAreaDebugProperties = SafeAreaDebugProperties with { bShowSafeAreaRects = false };
        Enabled = false;
    }
}

/// <summary>Marks an object that is only for developers' eyes, and takes it out of the running game.</summary>
public sealed class DeveloperTool : Component
{
    protected override void OnCreated() => SceneObject.Destroy();
}

/// <summary>The place of a developer's shortcut to the data folder; it does nothing in the game.</summary>
public sealed class OpenFolder : Component;
