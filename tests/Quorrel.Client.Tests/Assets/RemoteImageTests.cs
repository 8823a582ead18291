/*
 * Checks how an image shows a downloaded picture in a child laid over its own placeholder, and how
 * it lets that picture go while hidden. The stage answers the web requests, and a test moves time
 * on by running the game. Show and ShowAvatar start a request and run until its callback reports,
 * so their result is what the image itself said. A hidden image releases its texture after about a
 * second, which is why the tests hide it for 0.5 or 1.5 seconds.
 */
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

public sealed class RemoteImageTests : IDisposable
{
    private readonly DownloadStage stage = new();

    /// <summary>
    /// A narrower answer added by a test has to win over this one: avatar.test/user/9 also contains
    /// "test/", yet it must fail.
    /// </summary>
    public RemoteImageTests() => stage.Web.Answer("test/", _ => DownloadStage.PngAnswer());

    private Game Game => stage.Game;

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void Of_two_quick_requests_only_the_second_is_shown_and_reported()
    {
        var image = NewImage();
        List<string> reported = [];

        image.SetSprite($"{DownloadStage.Cdn}/a.png", _ => reported.Add("a"));
        image.SetSprite($"{DownloadStage.Cdn}/b.png", _ => reported.Add("b"));
        Game.RunUntil(() => reported.Count > 0);
        // Leaves time for a late report from the first request, which would break the list below,
        // and for the fade to end.
        Game.Run(2);

        Assert.Equal(["b"], reported);
        Assert.Equal(DownloadController.FileHash($"{DownloadStage.Cdn}/b.png"), image.RemoteChild!.Sprite!.Texture.Name);
        // Once the picture is shown, the placeholder is fully transparent and the child fully
        // opaque.
        Assert.Equal((0f, 1f), (image.Color.A, image.RemoteChild.Color.A));
    }

    [GameFact]
    public void Without_a_fade_the_picture_is_opaque_whatever_its_opacity()
    {
        var image = NewImage();
        (image.fadeTime, image.remoteImageOpacity) = (0, 0.5f);

        Assert.True(Show(image, $"{DownloadStage.Cdn}/c.png"));

        // The opacity of 0.5 has no effect when the fade time is 0.
        Assert.Equal(1f, image.RemoteChild!.Color.A);
    }

    [GameFact]
    public void With_skip_if_same_the_last_picture_is_not_asked_for_again_until_it_was_let_go()
    {
        var image = NewImage();
        image.SkipIfSame = true;
        var url = $"{DownloadStage.Cdn}/d.png";
        Show(image, url);

        // A skipped request still calls back, with false. Without that call Show would wait in
        // vain.
        Assert.False(Show(image, url));

        image.SceneObject.SetActive(false);
        // Longer than the one-second limit, so the texture is released and the same address counts
        // as new again.
        Game.Run(1.5);
        image.SceneObject.SetActive(true);
        Assert.True(Show(image, url));
    }

    [GameTheory]
    [InlineData(0.5, false)]
    [InlineData(1.5, true)]
    public void A_hidden_image_lets_its_texture_go_after_a_second(double hiddenSeconds, bool released)
    {
        var image = NewImage();
        Show(image, $"{DownloadStage.Cdn}/e.png");
        // Taken before hiding, because the test follows this very texture even if the child later
        // shows another.
        var texture = image.RemoteChild!.Sprite!.Texture;

        image.SceneObject.SetActive(false);
        Game.Run(hiddenSeconds);
        image.SceneObject.SetActive(true);
        // Gives a release that was still pending when the image came back time to strike. After
        // 0.5 hidden seconds it must have been called off.
        Game.Run(1);

        Assert.Equal(released, texture.IsDestroyed);
    }

    /// <summary>
    /// The protector box beside the room list asks for its picture again each time it is shown, usually the same one as before; the
    /// room cards, kept while the list is away, do not ask.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_let_go_while_hidden_comes_back_when_the_image_is_shown_again(bool ownerAsksAgain)
    {
        var image = NewImage();
        var url = $"{DownloadStage.Cdn}/g.png";
        image.Initialize();
        Show(image, url);

        image.SceneObject.SetActive(false);
        Game.Run(1.5);
        Assert.False(image.RemoteChild!.Enabled);
        image.SceneObject.SetActive(true);
        // Without a new request the image has to bring back the picture by itself. With one, that
        // request must succeed and not be spoilt by the image's own recovery.
        if (ownerAsksAgain)
        {
            image.Initialize();
            Assert.True(Show(image, url));
        }

        Game.Run(1.5);
        Assert.True(image.RemoteChild is { Enabled: true, Sprite.Texture.IsDestroyed: false });
        Assert.Equal((0f, 1f), (image.Color.A, image.RemoteChild.Color.A));
    }

    [GameFact]
    public void A_picture_that_fails_after_a_release_leaves_no_blank_child_over_the_placeholder()
    {
        // The status is OK but just half of the PNG arrives, so the failure shows up in reading
        // the picture and not in the download's status.
        stage.Web.Answer("cut/", _ => new System.Net.Http.HttpResponseMessage(System.Net.HttpStatusCode.OK)
        {
            Content = new System.Net.Http.ByteArrayContent(DownloadStage.Png[..(DownloadStage.Png.Length / 2)]),
        });
        var image = NewImage();
        // A first good picture is needed so that the child exists; its release then leaves that
        // child without a texture.
        Show(image, $"{DownloadStage.Cdn}/h.png");
        image.SceneObject.SetActive(false);
        Game.Run(1.5);

        Assert.False(Show(image, $"{DownloadStage.Cdn}/cut/h.png"));
        image.SceneObject.SetActive(true);
        Game.Run(1.5);

        // An enabled child without a picture would cover the placeholder, so it has to stay off
        // after the image is shown again.
        Assert.False(image.RemoteChild!.Enabled);
    }

    [GameFact]
    public void A_truncated_picture_leaves_the_placeholder_and_says_so_in_the_log()
    {
        stage.Web.Answer("cut/", _ => new System.Net.Http.HttpResponseMessage(System.Net.HttpStatusCode.OK)
        {
            Content = new System.Net.Http.ByteArrayContent(DownloadStage.Png[..(DownloadStage.Png.Length / 2)]),
        });
        // Warnings of the core category are written once an admin lowers its level, as the admin menu does.
        CoreLogger.Instance.SetLevel(LogLevels.Warning);
        var image = NewImage();
        var url = $"{DownloadStage.Cdn}/cut/f.png";

        Assert.False(Show(image, url));

        Assert.Equal(1f, image.Color.A);
        // Holds whether the child was not created at all or was created without a sprite.
        Assert.Null(image.RemoteChild?.Sprite);
        Assert.Contains(Game.Log, line => line.Message.Contains("Failed to download remote resource: " + url));
    }

    [GameFact]
    public void An_avatar_asks_for_its_size_and_reports_a_failure_as_such()
    {
        var avatar = NewImage<AvatarRemoteImage>();
        stage.Web.Answer("avatar.test/user/9", "", 410);

        // An id of 0 is refused before any request is sent, but the callback still reports false.
        Assert.False(ShowAvatar(avatar, 0, AvatarType.BigAvatar));
        Assert.Empty(stage.Web.CallsTo("avatar.test"));
        Assert.True(ShowAvatar(avatar, 8, AvatarType.BigAvatar));
        // The big avatar asks for 300 by 300. The version parameter is cut off before comparing,
        // so the test does not depend on its value.
        Assert.EndsWith("/user/8?width=300&height=300", stage.Web.CallsTo("avatar.test").Single().Url.Split("&version")[0]);

        // Asking again for the avatar already shown still reports success, while id 9, answered
        // with 410, reports failure even though a picture is on display.
        Assert.True(ShowAvatar(avatar, 8, AvatarType.BigAvatar));
        Assert.False(ShowAvatar(avatar, 9, AvatarType.BigAvatar));
    }

    [GameFact]
    public void An_avatar_is_fetched_again_when_its_own_file_is_cleared()
    {
        var avatar = NewImage<AvatarRemoteImage>();
        ShowAvatar(avatar, 5, AvatarType.SmallAvatar);
        var url = AvatarRemoteImage.GenerateResourceURL(5, DownloadStage.Avatars, AvatarType.SmallAvatar);

        // Clears the file of another avatar, which must leave this one alone: the count stays at
        // one request.
        DownloadStage.Downloads.ClearFromCache(AvatarRemoteImage.GenerateResourceURL(6, DownloadStage.Avatars, AvatarType.SmallAvatar));
        Game.Run(2);
        Assert.Single(stage.Web.CallsTo("avatar.test"));

        // Clearing the image's own address makes it download again without its owner asking, which
        // brings the count to two.
        DownloadStage.Downloads.ClearFromCache(url);
        Game.Run(2);
        Assert.Equal(2, stage.Web.CallsTo("avatar.test").Count);
    }

    private static T NewImage<T>() where T : RemoteImage, new() =>
        new SceneObject("Picture", new RectTransform()).Add<T>();

    private static RemoteImage NewImage() => NewImage<RemoteImage>();

    /// <summary>
    /// The value stays null until the callback runs, which tells "no answer yet" from a reported
    /// false.
    /// </summary>
    private bool Show(RemoteImage image, string url)
    {
        bool? shown = null;
        image.SetSprite(url, success => shown = success);
        Game.RunUntil(() => shown is not null);
        return shown!.Value;
    }

    private bool ShowAvatar(AvatarRemoteImage avatar, long id, AvatarType type)
    {
        bool? shown = null;
        avatar.SetAvatarSprite(id, type, success => shown = success);
        Game.RunUntil(() => shown is not null);
        return shown!.Value;
    }
}
