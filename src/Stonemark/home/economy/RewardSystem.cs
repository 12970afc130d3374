namespace Stonemark;

/// <summary>Grants rewards.</summary>
public sealed class RewardSystem : BaseComponentSystem;
