namespace Stonemark.LootwellPortal.Scripts.Utilities;

/// <summary>Keeps the portal's screens clear of notches and system bars.</summary>
public sealed class SafeAreaWrapper : Stonemark.SafeAreaWrapper;
