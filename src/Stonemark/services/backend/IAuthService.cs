namespace Stonemark;

/// <summary>The backend's accounts.</summary>
public interface IAuthService
{
    /// <summary>Raised by every sign-in and sign-out, also when the user stays the same.</summary>
    event EventHandler? StateChanged;

    BackendUser? CurrentUser { get; }

    Task<BackendUser> SignInAnonymouslyAsync();

    Task<BackendUser> SignInAsync(string email, string password);

    Task<BackendUser> CreateUserAsync(string email, string password);

    Task SendVerificationEmailAsync(BackendUser user);

    Task SendPasswordResetEmailAsync(string email);

    Task<string> GetIdTokenAsync(BackendUser user, bool forceRefresh);

    void SignOut();
}

/// <summary>A signed-in user. An anonymous one has no e-mail address.</summary>
public sealed record BackendUser(string UserId, string Email = "");
