/*
 * Shows a grid of six avatars, five filled by account id and the last by an address made up to
 * have no picture. ShowFaces starts a backend, steps the runtime's launch to its end and points
 * the static content at that backend, all before the first picture is asked for.
 */
using System.Collections;
using Quorrel.Assets;

namespace Quorrel.Workbench;

/// <summary>Pictures downloaded from a backend of their own: the faces it gives each account, and the placeholder where a picture is missing.</summary>
internal sealed class AssetPages : IGalleryPages
{
    private const int Faces = 5;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("sheets/assets-remote-pictures", ShowFaces) { SettleSeconds = 0.5 },
    ];

    private static void ShowFaces(Game game)
    {
        var backend = Scenery.OwnBackend(game);
        var launch = AppLauncher.LaunchRuntime();
        // The launch is an enumerator: each check of the condition takes it one step further, and
        // the wait ends when no step is left.
        game.RunUntil(() => !launch.MoveNext());
        ActiveContainer.Get<IServerSettingsManager>();
        DefaultGameServerSettings.Instance.Deserialize(new Hashtable
        {
            ["configuration"] = new Hashtable { ["static_content_server_url"] = $"{backend.Url}/cdn" },
        });
        Scenery.FacesFrom(backend);

        Scenery.AddCamera();
        var screen = new Template("Pictures", () =>
            Kit.Screen("Pictures", Kit.Night(), Kit.Grid(2, 420, 420, [.. Enumerable.Range(0, Faces + 1).Select(_ => Avatar())]).Align(Placement.Center))).Instantiate();
        var avatars = screen.GetComponentsInChildren<AvatarRemoteImage>().ToList();
        var shown = 0;
        foreach (var (index, avatar) in avatars.Take(Faces).Index())
        {
            avatar.SetAvatarSprite(1000 + index * 7919, AvatarType.BigAvatar, _ => shown++);
        }

        avatars[^1].SetSprite($"{UriUtils.GetCDNUrl()}/gallery/nothing", _ => shown++);
        // All six callbacks must have come, the missing picture's included, before the settling
        // time begins.
        game.RunUntil(() => shown == Faces + 1);
    }

    private static AvatarRemoteImage Avatar() =>
        Kit.New("Avatar", new AvatarRemoteImage { Sprite = Art.Sprite("Avatars/avatar-0"), fadeTime = 0.2f, UseParentTransformValues = true }).Size(400);
}
