namespace Stonemark;

public enum QuestPortalCreationStatus
{
    none,
    inprogress,
    created,
}

/// <summary>How far the two portals of one quest have come: the one that starts it and the one that recalls it.</summary>
public sealed record QuestPortalStatus(
    string questId, QuestPortalCreationStatus startPortalCreationStatus, QuestPortalCreationStatus recallPortalCreationStatus);

/// <summary>Marks an object as part of the game's own interface to the portal.</summary>
public sealed class LootwellUI : Component;
