namespace Stonemark;

/// <summary>Runs the boosters.</summary>
public sealed class GameplayBoostSystem : BaseSystem;
