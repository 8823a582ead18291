/*
 * Shows one friend toast on a DownloadStage that answers picture requests with a PNG, and checks
 * which avatar was asked for.
 */
using Quorrel.Client.Tests.Assets;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI.Toasts;

public sealed class FriendToastTests : IDisposable
{
    private readonly DownloadStage stage = new();

    public FriendToastTests() => stage.Web.Answer("test/", _ => DownloadStage.PngAnswer());

    public void Dispose() => stage.Dispose();

    /// <summary>The toast of a friend who comes online shows his own picture, not the face that stands in for anybody's.</summary>
    [GameFact]
    public void A_friend_coming_online_is_shown_with_his_own_picture()
    {
        ToastManager.InitializeToastManager();
        var manager = ToastManager.Current!;

        manager.AddNewToastData(new FriendToastData(7, "Marisol", 10));
        stage.Game.RunUntil(() => manager.ShowingToasts.Count == 1);
        var picture = Node.GetChildWidget<AvatarRemoteImage>("SpriteRemoteUserAvatar", manager.ShowingToasts[0]);
        // The picture arrives some frames after the toast, so the test waits for its sprite.
        stage.Game.RunUntil(() => picture?.RemoteChild?.Sprite is not null, 10);

        // Single also proves that only one avatar was requested; the version suffix is cut off
        // before comparing.
        Assert.EndsWith("/user/7?width=180&height=180", stage.Web.CallsTo("avatar.test").Single().Url.Split("&version")[0]);
    }
}
