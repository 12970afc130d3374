namespace Stonemark.LocalServices;

/// <summary>Answers on the next frame, on the main thread: late, like a remote service, but deterministically.</summary>
internal static class Later
{
    public static void Do(Action action) => Application.Current.Post(action);

    public static Task Complete(Action work) => Answer(() =>
    {
        work();
        return true;
    });

    /// <summary>An exception from <paramref name="work"/> fails the task.</summary>
    public static Task<T> Answer<T>(Func<T> work)
    {
        var answer = new TaskCompletionSource<T>();
        Do(() =>
        {
            try
            {
                answer.SetResult(work());
            }
            catch (Exception exception)
            {
                answer.SetException(exception);
            }
        });
        return answer.Task;
    }
}
