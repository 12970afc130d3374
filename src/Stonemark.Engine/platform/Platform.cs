using System.Net.NetworkInformation;

namespace Stonemark.Engine;

/// <summary>Everything that an application knows of the machine that it runs on. Its host fills this in.</summary>
public sealed record Platform
{
    public static Platform Current => Application.Current.Platform;

    /// <summary>The data folder.</summary>
    public required IFileStore Files { get; init; }

    /// <summary>The assets that ship with the program. Read them through <see cref="AssetCatalogue"/>.</summary>
    public IFileStore Assets { get; init; } = new FolderStore(Path.Combine(AppContext.BaseDirectory, "assets"));

    public required ILogSink Log { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required ILinkOpener Links { get; init; }

    public IAudioOutput Audio { get; init; } = new SilentAudioOutput();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public int RandomSeed { get; init; } = Random.Shared.Next();

    public HttpMessageHandler Http { get; init; } = new SocketsHttpHandler();

    public Func<bool> IsNetworkReachable { get; init; } = NetworkInterface.GetIsNetworkAvailable;
}

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    void SetText(string text);
}
