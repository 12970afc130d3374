namespace Stonemark;

/// <summary>One creature on the board.</summary>
public sealed class Creature : Component;
