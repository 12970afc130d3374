namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>A quest's reward as it travels.</summary>
public class RewardDTO
{
    public string id = "";
    public float duration;
    public float amount;
}

/// <summary>Names, by its id, a catalogue that a quest pays into.</summary>
public sealed class Reward : RewardDTO
{
    public string Id => id;

    public float Duration => duration;

    public float Amount => amount;
}
