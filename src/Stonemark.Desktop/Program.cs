/*
 * Runs the game, turning a startup or build-settings failure into one message and exit code 1.
 */
using Stonemark;
using Stonemark.Desktop;

try
{
    DesktopGame.Play(DataFolderClaim.DefaultFolder);
    return 0;
}
catch (Exception refusal) when (refusal is StartupException or BuildSettingsException)
{
    Terminal.Refuse(refusal.Message);
    return 1;
}
