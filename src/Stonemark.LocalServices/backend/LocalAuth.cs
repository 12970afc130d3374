/*
 * Keeps e-mail accounts in a state file and holds the user who is signed in. Anonymous sign-in,
 * e-mail sign-in and registration do their work through Later and end in Enter, which sets
 * CurrentUser first and then raises StateChanged, so a listener can read the new user. Accounts
 * are keyed by lower-cased address and store a salted hash instead of the password. An anonymous
 * user has no entry there, only the id from LastingIds.
 */
using System.Net.Mail;
using System.Security.Authentication;
using System.Security.Cryptography;

namespace Stonemark.LocalServices;

/// <summary>Accounts in the data folder. No e-mail can be sent from here, so the log says which one would have been.</summary>
internal sealed class LocalAuth(IFileStore files, LastingIds ids) : IAuthService
{
    private const int MinPasswordLength = 6;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    /// <summary>
    /// An account records neither this count nor the hash length, so changing either makes the
    /// passwords already stored fail to match.
    /// </summary>
    private const int HashIterations = 210_000;

    private readonly StateFile<Dictionary<string, Account>> accounts = new(files, "accounts");

    public event EventHandler? StateChanged;

    public BackendUser? CurrentUser { get; private set; }

    public Task<BackendUser> SignInAnonymouslyAsync() => Later.Answer(() => Enter(new BackendUser(ids.AnonymousUserId)));

    /// <summary>
    /// The hash is computed again with the account's own salt. An unknown address and a wrong
    /// password give the same message, so the answer does not tell which it was.
    /// </summary>
    public Task<BackendUser> SignInAsync(string email, string password) => Later.Answer(() =>
        Find(email) is { } account && CryptographicOperations.FixedTimeEquals(account.PasswordHash, Hash(password, account.Salt))
            ? Enter(new BackendUser(account.UserId, email))
            : throw new AuthenticationException("The e-mail address or the password is wrong."));

    public Task<BackendUser> CreateUserAsync(string email, string password) => Later.Answer(() =>
    {
        if (!MailAddress.TryCreate(email, out _) || Find(email) is not null)
        {
            throw new AuthenticationException("The e-mail address is malformed or already in use.");
        }

        if (password.Length < MinPasswordLength)
        {
            throw new AuthenticationException($"A password needs at least {MinPasswordLength} characters.");
        }

        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var account = new Account(LastingIds.NewId(), salt, Hash(password, salt));
        accounts.Change(all => all[email.ToLowerInvariant()] = account);
        return Enter(new BackendUser(account.UserId, email));
    });

    public Task SendVerificationEmailAsync(BackendUser user) => SendEmail("verification", user.Email);

    public Task SendPasswordResetEmailAsync(string email) => SendEmail("password-reset", email);

    /// <summary>
    /// The token is a new id on each call, whatever forceRefresh says.
    /// </summary>
    public Task<string> GetIdTokenAsync(BackendUser user, bool forceRefresh) => Later.Answer(() =>
        user == CurrentUser ? LastingIds.NewId() : throw new AuthenticationException("That user is not signed in."));

    public void SignOut()
    {
        // Cleared before the event is handed to Later, so the user is already signed out when this
        // method returns.
        CurrentUser = null;
        Later.Do(() => StateChanged?.Invoke(this, EventArgs.Empty));
    }

    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, HashIterations, HashAlgorithmName.SHA512, HashBytes);

    private Account? Find(string email) => accounts.Value.GetValueOrDefault(email.ToLowerInvariant());

    private BackendUser Enter(BackendUser user)
    {
        CurrentUser = user;

        // A listener's mistake is not a failed sign-in.
        Guarded.Run(() => StateChanged?.Invoke(this, EventArgs.Empty));
        return user;
    }

    private Task SendEmail(string kind, string email) => Later.Complete(() =>
    {
        var account = Find(email) ?? throw new AuthenticationException("No account has that e-mail address.");
        Log.Info($"[LocalAuth] A {kind} e-mail would now go to the user {account.UserId}");
    });

    private sealed record Account(string UserId, byte[] Salt, byte[] PasswordHash);
}
