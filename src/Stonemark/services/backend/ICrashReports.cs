namespace Stonemark;

/// <summary>The service that collects crashes.</summary>
public interface ICrashReports
{
    void SetUserId(string userId);
}
