using System.Security.Cryptography;
using System.Text;

namespace Stonemark.LocalServices;

/// <summary>Issues session tokens and tells whose they are. A token is signed, not stored, so it stays good for ever.</summary>
internal sealed class RewardSessions(string secret)
{
    private const int UserIdLength = 16;

    /// <summary>The same for a customer in every run.</summary>
    public string UserIdOf(string customerId) => Sign($"user:{customerId}")[..UserIdLength];

    public string IssueToken(string userId)
    {
        var claim = $"{userId}.{LastingIds.NewId()}";
        return $"{claim}.{Sign(claim)}";
    }

    /// <summary>Nobody, for a token that this service did not issue.</summary>
    public string? FindOwner(string? token) =>
        token?.Split('.') is [var userId, var nonce, var signature]
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(signature), Encoding.UTF8.GetBytes(Sign($"{userId}.{nonce}")))
            ? userId
            : null;

    private string Sign(string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(text)));
}
