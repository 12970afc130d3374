/// <summary>A user's id and display name.</summary>
public sealed class UserData
{
    public string? smUid { get; private set; }

    public string? Name { get; private set; }

    public void SetUID(string uid) => smUid = uid;

    public void SetName(string name) => Name = name;
}
