using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LootwellPortal.Scripts;

/// <summary>The pictures that the service links to. Each is downloaded once; one that failed is tried again later.</summary>
internal sealed class ImageCache
{
    private readonly Dictionary<string, Sprite> loadedSprites = [];

    public IEnumerable<Wait> CacheImage(string url, Action<Sprite> callback)
    {
        if (url.Length == 0)
        {
            yield break;
        }

        if (!loadedSprites.TryGetValue(url, out var sprite))
        {
            var download = Download(url);
            yield return Wait.For(download);
            (sprite, var error) = download.Result;
            if (sprite is null)
            {
                Log.Warning(error ?? "The reward service sent a picture that cannot be read.");
                yield break;
            }

            loadedSprites.TryAdd(url, sprite);
        }

        callback(sprite);
    }

    // Decoding follows the download on its worker, so that a large picture holds up no frame.
    private static async Task<(Sprite? Sprite, string? Error)> Download(string url)
    {
        var reply = await Http.Get(url, ApiRequestManager.Patience).ConfigureAwait(false);
        return (reply.Succeeded ? Sprite.Decode(url, reply.Body) : null, reply.Error);
    }
}
