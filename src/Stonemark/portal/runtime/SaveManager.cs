using System.Text.Json.Serialization;
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LootwellPortal.Scripts.Core;

/// <summary>What the portal keeps on the device.</summary>
public sealed class SaveData
{
    public string lwUserId = "";
    public bool gdprAccepted;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<PendingClaim>? pendingClaims;
}

/// <summary>Holds the portal's save, and passes it as JSON through a chain of stores.</summary>
public sealed class SaveManager : Component
{
    private SaveComponent? decoratedComponent;

    public SaveManager() => Claims = new PendingClaims(this);

    public PendingClaims Claims { get; }

    public SaveData Data { get; private set; } = new();

    public void SetComponent(SaveComponent component) => decoratedComponent = component;

    public void Save() => decoratedComponent?.Save(WireJson.Write(Data));

    public void Load() => Data = WireJson.Read<SaveData>(decoratedComponent?.Load() ?? "") ?? new SaveData();
}
