using Stonemark.Desktop;

try
{
    DesktopGame.Play(DataFolderClaim.DefaultFolder);
    return 0;
}
catch (StartupException refusal)
{
    Console.Error.WriteLine(refusal.Message);
    return 1;
}
