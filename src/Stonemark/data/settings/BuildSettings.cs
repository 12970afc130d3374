using System.Text.Json;
using Stonemark.LootwellPortal.Scripts;

namespace Stonemark;

/// <summary>Every key, address and identifier of the build, as "appsettings.json" beside the program holds them.</summary>
public sealed record BuildSettings
{
    public const string FileName = "appsettings.json";

    private static readonly PerRun<BuildSettings> Instance = new(() => Parse(ReadFile()));

    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The settings of this run: the file as it stands, unless the host has put others in their place.</summary>
    public static BuildSettings Current
    {
        get => Instance.Value;
        set => Instance.Value = value;
    }

    public required SaveSettings Save { get; init; }
    public required AssetSettings Assets { get; init; }
    public required LinkSettings Links { get; init; }
    public required AttributionSettings Attribution { get; init; }
    public required AdvertSettings Adverts { get; init; }
    public required PortalData Portal { get; init; }

    /// <summary>Whether the home screen shows the button of the developer tools.</summary>
    public bool DeveloperTools { get; init; }

    /// <exception cref="BuildSettingsException">The file is missing or cannot be read.</exception>
    public static string ReadFile()
    {
        try
        {
            return new FolderStore(AppContext.BaseDirectory).ReadText(FileName);
        }
        catch (IOException error)
        {
            throw new BuildSettingsException(error.Message);
        }
    }

    /// <exception cref="BuildSettingsException">The text is malformed or lacks a setting.</exception>
    public static BuildSettings Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<BuildSettings>(json, Strict) switch
            {
                null => throw new BuildSettingsException("It holds no settings."),
                { Save: not { Key.Length: SaveSettings.BlockBytes, IV.Length: SaveSettings.BlockBytes } } =>
                    throw new BuildSettingsException($"Save.Key and Save.IV must each be {SaveSettings.BlockBytes} bytes."),

                // Else every regained focus would fail to compare a session's age with it.
                { Portal.ReinitTimeThresholdMinutes: var minutes } when Math.Abs(minutes) >= PortalData.MostReinitMinutes =>
                    throw new BuildSettingsException(
                        $"Portal.ReinitTimeThresholdMinutes must be less than {PortalData.MostReinitMinutes:0} either way."),

                // The reader lets a null through inside a list or a table, and the portal would trip over it later.
                { Portal.ApiKeys: var keys } when keys.Any(group => group is null) =>
                    throw new BuildSettingsException("Portal.ApiKeys must hold no null."),
                { Portal.Endpoints: var endpoints } when endpoints.Values.Any(endpoint => endpoint is null) =>
                    throw new BuildSettingsException("Portal.Endpoints must hold no null."),
                var settings => settings,
            };
        }
        catch (JsonException error)
        {
            throw new BuildSettingsException(error.Message);
        }
    }
}

/// <summary>The build settings are missing or malformed. The message names the file and says why.</summary>
public sealed class BuildSettingsException(string reason) : Exception($"{BuildSettings.FileName} cannot be used. {reason}");

/// <summary>How save files are encoded. Changing the key or the vector makes every existing save unreadable.</summary>
public sealed record SaveSettings(byte[] Key, byte[] IV, string LibraryName)
{
    public const int BlockBytes = 16;
}

/// <summary>The address of the manifest of asset updates; empty for a build that looks for none.</summary>
public sealed record AssetSettings(string CatalogueAddress);

/// <summary>The pages that the game opens or probes.</summary>
public sealed record LinkSettings(
    string PrivacyPolicy, string TermsOfService, string FeedbackForm, string StoreListing, string ConnectionProbe);

/// <summary>What the install-attribution service knows this game by.</summary>
public sealed record AttributionSettings(string DeveloperKey, string ApplicationId);
