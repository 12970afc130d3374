namespace Stonemark;

/// <summary>The categories of the debug log.</summary>
public enum DebugType
{
    ui,
    scene,
    auth,
    data,
    network,
    analytics,
    assets,
    notifications,
    lootwell,
    sound,
    systems,
    boosters,
    ads,
    login,
    game,
    creature,
    path,
    ftue,
    meta,
    none,
}

/// <summary>Where one category may write.</summary>
public sealed record DebugPermission(DebugType type, bool permissionConsole, bool permissionScene)
{
    public string? id { get; init; }
}

/// <summary>Which categories the debug log shows. A new one has them all switched off.</summary>
public sealed class DebugPermissionsData : DataAsset
{
    public const string Key = nameof(DebugPermissionsData);

    public List<DebugPermission> DebugPermissions { get; set; } =
        [.. ExtensionsEnum.GetValues<DebugType>().Select(type => new DebugPermission(type, false, false))];
}
