namespace Stonemark;

/// <summary>Shows a reward.</summary>
public sealed class RewardPopup : BasePopup;
