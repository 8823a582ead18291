/*
 * Brings a game to the point where pictures can be downloaded from scripted hosts, and ends it on
 * disposal. The Game and Web initializers run before the constructor body, so both exist when the
 * launch begins. The constructor then fills the server settings before it starts the downloads,
 * which need the address and content version.
 */
using System.Collections;
using System.Net;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

/// <summary>A staged game whose content server and avatar service are scripted.</summary>
public sealed class DownloadStage : IDisposable
{
    public const string Cdn = "https://cdn.test";
    public const string Avatars = "https://avatar.test";

    public static readonly byte[] Png = Texture.FromDrawing(4, 2, canvas => canvas.Clear(SkiaSharp.SKColors.Red)).EncodeToPng();

    public DownloadStage()
    {
        var launch = AppLauncher.LaunchRuntime();
        Game.RunUntil(() => !launch.MoveNext());
        ActiveContainer.Get<IServerSettingsManager>();
        DefaultGameServerSettings.Instance.Deserialize(new Hashtable
        {
            ["configuration"] = new Hashtable { ["static_content_server_url"] = Cdn },
            ["cache_version"] = 3,
        });
        BackendServiceEndpointSettings.Instance.Deserialize(new Hashtable { ["zr-avatar"] = Avatars });
        Downloads.Initialize("Lobby");
        // Delayed work runs in the game controller's frame.
        new SceneObject("GameController").Add<GameController>();
    }

    public Game Game { get; } = Game.Stage();

    public ScriptedWeb Web { get; } = new();

    public static DownloadController Downloads => DownloadController.Instance;

    public static HttpResponseMessage PngAnswer() => new(HttpStatusCode.OK) { Content = new ByteArrayContent(Png) };

    /// <summary>
    /// Repeats the cache's layout on disk, a texture folder with hashed names, and must follow it
    /// if that changes.
    /// </summary>
    public static string CachedFile(string url) =>
        Path.Combine(DownloadController.GetDownloadBasePath(), "texture", DownloadController.FileHash(url));

    public void Dispose() => Game.Dispose();
}
