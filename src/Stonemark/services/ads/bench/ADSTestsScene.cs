namespace Stonemark;

/// <summary>A developer's check that a button reaches the on-screen log.</summary>
public sealed class ADSTestsScene : Component
{
    public required Label logs;

    private readonly OnScreenLog logStack = new();

    public void TestADS() => logStack.Write(logs, "Running ADS");
}
