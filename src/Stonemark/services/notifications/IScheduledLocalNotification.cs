/// <summary>A notification that the game schedules for later.</summary>
public interface IScheduledLocalNotification
{
    void Cancel(int id);

    void Schedule(int id, string title, string body, TimeSpan timeSpan);
}
