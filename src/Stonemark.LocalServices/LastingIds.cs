using System.Security.Cryptography;

namespace Stonemark.LocalServices;

/// <summary>Random ids and tokens, each made when it is first asked for and the same in every later run.</summary>
internal sealed class LastingIds(IFileStore files)
{
    private const int HexDigits = 32;

    private readonly StateFile<Dictionary<string, string>> ids = new(files, "ids");

    public string InstallationToken => Get("installationToken");

    public string PushToken => Get("pushToken");

    public string AttributionId => Get("attributionId");

    public string AdvertisingId => Get("advertisingId");

    public string AnonymousUserId => Get("anonymousUserId");

    public string RewardServiceSecret => Get("rewardServiceSecret");

    // Not from Dice: ids must differ between installations, and must not use up the game's seeded numbers.
    public static string NewId() => RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);

    private string Get(string name)
    {
        if (string.IsNullOrEmpty(ids.Value.GetValueOrDefault(name)))
        {
            ids.Change(all => all[name] = NewId());
        }

        return ids.Value[name];
    }
}
