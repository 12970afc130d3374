namespace Stonemark;

/// <summary>Takes payment.</summary>
public sealed class PurchaseSystem : BaseSystem;
