/*
 * Checks how the permission table filters the debug log, with the symbol defined here so that the
 * Debug calls below are compiled in. A define must come before all other code in its file.
 */
#define DEBUGLOG

namespace Stonemark.Tests;

public sealed partial class DebugLogTests
{
    [Fact]
    public void A_debug_build_logs_what_the_permissions_allow_and_everything_until_they_have_loaded()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        string[] said = ["creature, early", "creature, switched off", "ui, switched on", "creature, without a row"];
        DebugPermissionsData? permissions = null;

        Debug.Log(said[0], DebugType.creature);
        // The first message went out before the permissions had loaded; this wait lets them load,
        // so the second is filtered.
        game.Wait(seconds: 0.5);
        Debug.Log(said[1], DebugType.creature);
        Debug.LogWarning(said[2], DebugType.ui);
        // The callback must run before Load returns, since the next line uses what it stored.
        AssetsManager.Instance.Load(DebugPermissionsData.Key, asset => permissions = asset as DebugPermissionsData);
        permissions!.DebugPermissions.RemoveAll(row => row.type == DebugType.creature);
        Debug.LogError(said[3], DebugType.creature);

        Assert.Equal(
            [(LogLevel.Info, said[0]), (LogLevel.Warning, said[2]), (LogLevel.Error, said[3])],
            game.Host.Recorded.Log.Where(entry => said.Contains(entry.Message)).Select(entry => (entry.Level, entry.Message)));
    }
}
