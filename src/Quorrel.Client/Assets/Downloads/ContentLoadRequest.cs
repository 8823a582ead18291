/*
 * Turns the bytes behind a URL or path into typed content. Create fixes the root kind, Send starts
 * the load, and Poll must then be called until IsDone. A local file is read and decoded inside
 * Send, so its request may be done before the first Poll. Both ways end in Finish, which decodes,
 * or in Fail, which records the error.
 */
using System.Globalization;
using System.Text;

namespace Quorrel.Assets;

/// <summary>
/// Loads one file, from disk or from the web, as the content of a root kind. It is done when <see cref="IsDone"/>; then either
/// <see cref="Content"/> holds what was read or <see cref="Error"/> says why nothing could be.
/// </summary>
public sealed class ContentLoadRequest : IDisposable
{
    private readonly FileType rootType;
    private readonly uint bundleVersion;
    /// <summary>
    /// Stays null for a local file, and before Send; Poll and Dispose then have nothing to do.
    /// </summary>
    private WebCall? call;

    private ContentLoadRequest(string url, FileType rootType, uint bundleVersion)
    {
        Url = url;
        this.rootType = rootType;
        this.bundleVersion = bundleVersion;
    }

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// A failed request also reports 1, so read Succeeded for the outcome.
    /// </summary>
    public float Progress => IsDone ? 1 : call?.Progress ?? 0;

    /// <summary>A texture, an audio clip, an asset bundle or a text.</summary>
    public object? Content { get; private set; }

    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <exception cref="UnkownFileTypeException">The kind has no root kind.</exception>
    public static ContentLoadRequest Create(string url, string cacheValue, FileType fileType)
    {
        var root = fileType.RootType() ?? throw new UnkownFileTypeException(fileType);
        // Only bundles carry a version. "12" gives 12, while "-1", null or other text that is not
        // a uint gives 0.
        var version = root == FileType.assetBundle && uint.TryParse(cacheValue, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return new ContentLoadRequest(url, root, version);
    }

    public ContentLoadRequest Send()
    {
        if (ToLocalPath(Url) is { } path)
        {
            try
            {
                Finish(File.ReadAllBytes(path));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Fail($"Cannot read {path}: {failure.Message}");
            }
        }
        else
        {
            call = WebCall.Get(Url).Send();
        }

        return this;
    }

    /// <summary>Polled once a frame until it is done.</summary>
    public void Poll()
    {
        // Leaving once done keeps the body from being decoded a second time.
        if (IsDone || call is null || !call.IsDone)
        {
            return;
        }

        if (call.Succeeded && call.Body is { } body)
        {
            Finish(body);
        }
        else
        {
            Fail(call.Error ?? "No answer");
        }
    }

    public void Dispose() => call?.Dispose();

    private static string? ToLocalPath(string url)
    {
        const string FileScheme = "file://";
        if (url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
        {
            return Uri.UnescapeDataString(url[FileScheme.Length..]);
        }

        return url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
            ? null
            : url;
    }

    private void Finish(byte[] bytes)
    {
        try
        {
            // The query is cut first, so ".../banner.png?v=2" names the content "banner".
            var name = Path.GetFileNameWithoutExtension(Url.Left("?"));
            Content = rootType switch
            {
                FileType.texture => Texture.Decode(bytes) is { } texture ? Named(texture, name) : null,
                FileType.audioClip => AudioClip.DecodeMp3(name, bytes),
                FileType.assetBundle => AssetBundle.FromBytes(bytes, bundleVersion),
                _ => Encoding.UTF8.GetString(bytes),
            };
            // A decoder that returns null and one that throws end alike, as an error with no
            // content.
            if (Content is null)
            {
                Fail($"The file is not a valid {rootType}");
                return;
            }
        }
        catch (Exception failure) when (failure is InvalidDataException or Newtonsoft.Json.JsonException or FormatException)
        {
            Fail($"The file is not a valid {rootType}: {failure.Message}");
            return;
        }

        // Set last, so that whoever sees IsDone also finds Content in place.
        IsDone = true;
    }

    private static Texture Named(Texture texture, string name)
    {
        texture.Name = name;
        return texture;
    }

    private void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }
}
