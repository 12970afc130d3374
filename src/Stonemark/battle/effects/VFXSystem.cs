namespace Stonemark;

/// <summary>Plays the pooled effects.</summary>
public sealed class VFXSystem : BaseSystem;
