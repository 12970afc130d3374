namespace Stonemark.Engine;

/// <summary>Calls out to game code so that its exception is logged and the frame goes on.</summary>
public static class Guarded
{
    public static void Run(Action? action) => Run(static call => call?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
