using System.Runtime.InteropServices;

namespace Stonemark;

/// <summary>The running game's channels, each made when its hub is first asked for it.</summary>
internal static class EventChannels
{
    private static readonly PerRun<Dictionary<string, object>> ByKey = new(() => []);

    public static IEnumerable<object> All => ByKey.Value.Values;

    public static UIEvent<TPayload> Channel<TPayload>(string key) =>
        (UIEvent<TPayload>)(CollectionsMarshal.GetValueRefOrAddDefault(ByKey.Value, key, out _) ??= new UIEvent<TPayload>(key));
}
