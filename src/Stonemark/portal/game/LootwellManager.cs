namespace Stonemark;

/// <summary>The game's side of the reward portal.</summary>
public sealed class LootwellManager : Singleton<LootwellManager>
{
    public string? LwUid => null;
}
