using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Stonemark.LocalServices;

/// <summary>Serves the art of the rewards and the partner games as PNG, as an outside service would.</summary>
internal static class RewardPictures
{
    private const int SidePixels = 256;

    // Keyed by the art's markup, so every run in a process can share it.
    private static readonly ConcurrentDictionary<string, byte[]> Painted = new();

    public static string PathOf(string artKey) => $"/{artKey}.png";

    public static void Map(LocalSite site, IFileStore assets)
    {
        var games = RewardOffers.Quests.Select(quest => quest.Game.Art);
        foreach (var key in RewardOffers.Rewards.Select(reward => reward.Art).Union(games))
        {
            site.MapGet(PathOf(key), context => Send(context, Painted.GetOrAdd(assets.ReadText($"{key}.svg"), Paint, key)));
        }
    }

    private static Task Send(HttpContext context, byte[] png)
    {
        context.Response.ContentType = "image/png";
        return context.Response.Body.WriteAsync(png, context.RequestAborted).AsTask();
    }

    private static byte[] Paint(string markup, string key)
    {
        using var picture = SoftwareRenderer.Render(VectorArt.Parse(markup).ToSprite(key), SidePixels, SidePixels);
        return PngFile.Encode(picture);
    }
}
