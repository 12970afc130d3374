using System.Security.Cryptography;
using System.Text.Json;

namespace Stonemark.Engine;

/// <summary>One file of a remote catalogue. It is served at "id/path" beside the manifest.</summary>
internal sealed record CatalogueFile(string Path, string Sha256, long Size)
{
    public bool Matches(byte[] content) =>
        Convert.ToHexString(SHA256.HashData(content)).Equals(Sha256, StringComparison.OrdinalIgnoreCase);
}

/// <summary>A set of files that is installed whole or not at all.</summary>
internal sealed record RemoteCatalogue(string Id, CatalogueFile[] Files);

/// <summary>What a server offers, and in the same form, what has been installed from it.</summary>
internal sealed record CatalogueManifest(RemoteCatalogue[] Catalogues)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>In an installed manifest, the version of the program that installed it.</summary>
    public string? InstalledBy { get; init; }

    /// <exception cref="JsonException">The text is malformed, or names a file that an update may not bring.</exception>
    public static CatalogueManifest Parse(string json) =>
        JsonSerializer.Deserialize<CatalogueManifest>(json, Options) is { } manifest && manifest.Catalogues.All(IsSound)
            ? manifest
            : throw new JsonException("The manifest has an entry whose name or hash is not allowed.");

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    private static bool IsSound(RemoteCatalogue? catalogue) =>
        catalogue is not null && AssetNames.StaysInside(catalogue.Id) && catalogue.Files.All(IsSound);

    private static bool IsSound(CatalogueFile? file) =>
        file is { Size: >= 0, Sha256.Length: 2 * SHA256.HashSizeInBytes }
        && file.Sha256.All(char.IsAsciiHexDigit)
        && AssetNames.IsDataFile(file.Path);
}
