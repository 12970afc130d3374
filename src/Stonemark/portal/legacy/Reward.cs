namespace Lootwell;

/// <summary>An older quest's reward as it travels.</summary>
public class RewardDTO
{
    public string type = "";
    public float duration;
    public float amount;
    public Item item = new();
}

/// <summary>What an older quest pays.</summary>
public sealed class Reward : RewardDTO
{
    public string Type => type;

    public float Duration => duration;

    public float Amount => amount;

    public Item Item => item;
}

/// <summary>An item as it travels.</summary>
public class ItemDTO
{
    public string type = "";
    public int amount;
}

/// <summary>The goods inside a reward.</summary>
public sealed class Item : ItemDTO
{
    public string Type => type;

    public int Amount => amount;
}
