namespace Stonemark.Engine;

/// <summary>Confines its object's children to its rectangle, for the eye and for the pointer.</summary>
public class Mask : Component;
