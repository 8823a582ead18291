/*
 * Covers the life of a RemoteSprite's picture: which of several requests wins, what is reported
 * for a repeat or a failure, when the texture is let go, and how the picture is scaled over its
 * placeholder. The tests share a DownloadStage that answers with a PNG unless a test sets a
 * failure or a hanging call for one address. Requests finish as the game runs, so a test asks,
 * runs until the callbacks have come, and then counts calls on the web side to tell a fresh
 * download from a refusal or a reuse.
 */
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

public sealed class RemoteSpriteTests : IDisposable
{
    private readonly DownloadStage stage = new();

    public RemoteSpriteTests() => stage.Web.Answer("test/", _ => DownloadStage.PngAnswer());

    private Game Game => stage.Game;

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void Of_two_quick_requests_only_the_second_is_shown_and_reported()
    {
        var sprite = New<RemoteSprite>();
        List<string> reported = [];

        sprite.SetSprite($"{DownloadStage.Cdn}/a.png", _ => reported.Add("a"));
        sprite.SetSprite($"{DownloadStage.Cdn}/b.png", _ => reported.Add("b"));
        Game.RunUntil(() => reported.Count > 0);
        // A further second gives the superseded request time to report, which would add "a" to the
        // list.
        Game.Run(1);

        Assert.Equal(["b"], reported);
        Assert.Equal(DownloadController.FileHash($"{DownloadStage.Cdn}/b.png"), sprite.RemoteTexture!.Pointer!.Hash);
        Assert.Equal("RenderSprite", sprite.RemoteRenderer!.Name);
    }

    [GameFact]
    public void After_the_numbering_is_cleared_an_answer_still_pending_is_not_shown()
    {
        // The call to later.png is left hanging, so the game must run on without waiting for the
        // web.
        Game.WaitsForWeb = false;
        stage.Web.Hang("later.png");
        var sprite = New<RemoteSprite>();
        var reported = false;

        sprite.SetSprite($"{DownloadStage.Cdn}/earlier.png", _ => reported = true);
        // Clearing between the two requests restarts the numbering, and the answer to earlier.png
        // must still not be taken for the current one.
        sprite.ClearNounce();
        sprite.SetSprite($"{DownloadStage.Cdn}/later.png", _ => reported = true);
        // Game time races while the web is not awaited, so the calls are awaited by the clock on the wall too: left to game time, a
        // slow machine would run out of frames before the later call is sent, and see the earlier request time out instead of
        // being answered.
        Game.RunUntil(() => SpinWait.SpinUntil(() => stage.Web.CallsTo("later.png").Count > 0, TimeSpan.FromMilliseconds(20)));
        // One call left in flight means that earlier.png has been answered and later.png still
        // hangs.
        Assert.True(SpinWait.SpinUntil(() => WebTraffic.InFlight == 1, TimeSpan.FromMinutes(1)));
        // The download side must also have finished with the earlier request, or the assertions
        // below would pass merely because its answer had not been handled yet.
        Game.RunUntil(() => DownloadStage.Downloads.activeRequests == 1);
        Game.Run(1);

        Assert.False(reported);
        Assert.Null(sprite.RemoteTexture);
    }

    [GameFact]
    public void The_same_picture_is_refused_while_it_loads_and_asked_again_after_a_failure()
    {
        stage.Web.Answer("gone.png", "", 410);
        var sprite = New<RemoteSprite>();
        List<bool> reported = [];

        sprite.SetSprite($"{DownloadStage.Cdn}/gone.png", reported.Add);
        sprite.SetSprite($"{DownloadStage.Cdn}/gone.png", reported.Add);
        // Two reports come from one download: the repeat is refused with false while the first is
        // loading, and the first reports false on the 410.
        Game.RunUntil(() => reported.Count == 2);
        sprite.SetSprite($"{DownloadStage.Cdn}/gone.png", reported.Add);
        Game.RunUntil(() => reported.Count == 3);

        Assert.Equal([false, false, false], reported);
        // Three requests make two calls, the first and the one after the failure; the refused
        // repeat sends none.
        Assert.Equal(2, stage.Web.CallsTo("gone.png").Count);
    }

    [GameFact]
    public void An_avatar_reports_a_failed_download_as_such_and_a_repeat_of_the_shown_one_as_shown()
    {
        stage.Web.Answer("avatar.test/user/9", "", 410);
        var avatar = New<AvatarRemoteSprite>();

        // Id 0 reports false although the failing answer is set for id 9 alone.
        Assert.False(ShowAvatar(avatar, 0));
        Assert.True(ShowAvatar(avatar, 8));
        Assert.True(ShowAvatar(avatar, 8));
        // The second request for id 8 reported true without a new call, because that avatar was
        // already shown.
        Assert.Single(stage.Web.CallsTo("avatar.test/user/8"));
        Assert.False(ShowAvatar(avatar, 9));
        // An avatar is asked for by id through SetAvatarSprite; the plain address overload throws.
        Assert.Throws<InvalidOperationException>(() => avatar.SetSprite("x"));
    }

    [GameTheory]
    [InlineData(0.5, 1)]
    [InlineData(1.5, 2)]
    public void An_inactive_node_lets_its_texture_go_after_a_second_and_fetches_it_again_when_shown(double inactiveSeconds, int downloads)
    {
        var sprite = New<RemoteSprite>();
        var url = $"{DownloadStage.Cdn}/c.png";
        var shown = false;
        sprite.SetSprite(url, success => shown = success);
        Game.RunUntil(() => shown);
        // With the memory cache cleared and the cached file deleted, a texture that was let go can
        // come back only through a second call, which makes the count of calls show whether it was
        // kept.
        DownloadStage.Downloads.ClearMemCache();
        File.Delete(DownloadStage.CachedFile(url));

        sprite.SceneObject.SetActive(false);
        Game.Run(inactiveSeconds);
        sprite.SceneObject.SetActive(true);
        Game.Run(1);

        // Half a second inactive keeps the texture, so one call; a second and a half passes the
        // limit, so two.
        Assert.Equal(downloads, stage.Web.CallsTo("c.png").Count);
        Assert.NotNull(sprite.RemoteTexture);
    }

    /// <summary>A picture of 4 by 2 pixels that fills its placeholder: a whole sprite's size, or a sliced sprite's dimensions.</summary>
    [GameFact]
    public void A_picture_covers_its_placeholder_at_the_placeholders_size_when_that_is_sliced_too()
    {
        var box = Sprite.White;
        // The name is set on a copy, so that Sprite.White keeps its own.
        var named = Sprite.Create(box.Texture, box.Rect, box.Pivot, box.PixelsPerUnit, box.Border);
        named.Name = "box";
        var collection = new SpriteCollection("Boxes", named);
        var whole = new SceneObject("Whole").Add(new ToolkitSprite(collection, "box")).SceneObject.Add<RemoteSprite>();
        var sliced = new SceneObject("Sliced").Add(new ToolkitSlicedSprite(collection, "box") { Dimensions = new Vector2(900) }).SceneObject.Add<RemoteSprite>();
        var shown = 0;
        whole.SetSprite($"{DownloadStage.Cdn}/whole.png", _ => shown++);
        sliced.SetSprite($"{DownloadStage.Cdn}/sliced.png", _ => shown++);
        Game.RunUntil(() => shown == 2);

        var side = box.Bounds.Size.X;
        // Covering takes the larger of side/4 and side/2 for a picture of 4 by 2, hence side/2 on
        // both axes.
        Assert.Equal(new Vector3(side / 2, side / 2, 0), whole.RemoteRenderer!.Transform.LocalScale);
        // The sliced sprite's 900 are pixels, so they are first divided by the box's pixels per
        // unit and then by the picture's height of 2.
        Assert.Equal(new Vector3(900 / box.PixelsPerUnit / 2, 900 / box.PixelsPerUnit / 2, 0), sliced.RemoteRenderer!.Transform.LocalScale);
    }

    private static T New<T>() where T : RemoteSprite, new() => new SceneObject("Picture").Add<T>();

    /// <summary>
    /// Returns the reported outcome, whether it comes from a download, a refusal or a picture
    /// already shown.
    /// </summary>
    private bool ShowAvatar(AvatarRemoteSprite avatar, long id)
    {
        bool? shown = null;
        avatar.SetAvatarSprite(id, AvatarType.SmallAvatar, success => shown = success);
        Game.RunUntil(() => shown is not null);
        return shown!.Value;
    }
}
