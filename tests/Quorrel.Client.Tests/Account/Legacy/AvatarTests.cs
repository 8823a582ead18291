/*
 * Checks how an Avatar fetches, sizes, replaces and drops an account's picture, with DownloadStage
 * answering the web calls. The constructor scripts a PNG for picture addresses, NewAvatar builds
 * the widget with its default sprite, and Show starts a request and runs the game until the
 * callback reports. Tests that need another order or outcome hold back or replace the scripted
 * answer before they call InitImage.
 */
using Quorrel.Client.Tests.Assets;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Account.Legacy;

public sealed class AvatarTests : IDisposable
{
    private readonly DownloadStage stage = new();

    public AvatarTests() => stage.Web.Answer("/picture", _ => DownloadStage.PngAnswer());

    private Game Game => stage.Game;

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void An_account_s_picture_replaces_the_default_sprite_at_the_asked_size_and_is_not_asked_for_twice()
    {
        var avatar = NewAvatar();

        Assert.True(Show(avatar, 7, sortingOrder: 3));
        Assert.Equal($"{DownloadStage.Avatars}/api/game/{ProjectSettings.GetGameId()}/user/7/picture?width=150&height=150", avatar.CurrentUrl);
        Assert.False(DefaultSprite(avatar).ActiveSelf);
        Assert.Equal(3, avatar.Picture!.SortingOrder);
        // The width on screen is the sprite's own width times its scale, so it comes to 150
        // whatever the size of the PNG.
        Assert.Equal(150f, avatar.Picture.LocalBounds.Size.X * avatar.Picture.Transform.LocalScale.X, 3);

        // Same account and same sorting order again: a second later the web has still seen one
        // call.
        avatar.InitImage(7, 1, 1, 0, Vector3.Zero, "Default", 3, null);
        Game.Run(1);
        Assert.Single(stage.Web.CallsTo("/user/7/picture"));
        Assert.True(Show(avatar, 7, sortingOrder: 4));

        // Account 0 has no picture: the old one goes and the default sprite returns at once, with
        // no need to run the game.
        avatar.InitImage(0, 1, 1, 0, Vector3.Zero, "Default", 4, null);
        Assert.Null(avatar.Picture);
        Assert.True(DefaultSprite(avatar).ActiveSelf);
    }

    [GameFact]
    public void Of_two_quick_requests_only_the_second_account_is_shown_whichever_answers_first()
    {
        var avatar = NewAvatar();
        // Account 8's answer is held until release is called, so account 9 is shown first and the
        // late answer arrives afterwards. It must neither replace the picture nor report, which
        // leaves a single true in the list.
        var release = stage.Web.Hold("/user/8/picture");
        List<bool> reported = [];

        avatar.InitImage(8, 1, 1, 0, Vector3.Zero, "Default", 0, (shown, _) => reported.Add(shown));
        avatar.InitImage(9, 1, 1, 0, Vector3.Zero, "Default", 0, (shown, _) => reported.Add(shown));
        Game.RunUntil(() => avatar.Picture is not null);
        release();
        Game.Run(2);

        Assert.Equal([true], reported);
        Assert.Equal(9, avatar.KorvaneId);
        Assert.EndsWith("/user/9/picture?width=150&height=150", avatar.CurrentUrl);
    }

    [GameFact]
    public void A_failed_download_keeps_the_default_sprite_and_an_untouchable_avatar_is_disabled()
    {
        // Pictures are asked for again after a failed call, so the failure here is an answer that is no picture.
        stage.Web.Forget("/picture");
        stage.Web.Answer("/user/5/picture", "not a picture");
        var avatar = NewAvatar();
        avatar.Touchable = false;

        Assert.False(Show(avatar, 5, sortingOrder: 0));

        Assert.True(DefaultSprite(avatar).ActiveSelf);
        Assert.True(avatar.Disabled);
    }

    private bool Show(Avatar avatar, long id, int sortingOrder)
    {
        // Null means no report yet, which keeps the wait apart from a report of failure.
        bool? shown = null;
        avatar.InitImage(id, 1, 1, 0, Vector3.Zero, "Default", sortingOrder, (success, _) => shown = success);
        Game.RunUntil(() => shown is not null);
        return shown!.Value;
    }

    private static SceneObject DefaultSprite(Avatar avatar) => avatar.Transform.Find(Avatar.DefaultSpriteName)!.SceneObject;

    /// <summary>
    /// The sprite is named and parented before the Avatar is added, so the component finds it under
    /// its root from the start.
    /// </summary>
    private static Avatar NewAvatar()
    {
        var root = new SceneObject("Avatar");
        var fallback = new SceneObject(Avatar.DefaultSpriteName);
        fallback.Add<ToolkitSprite>();
        fallback.Transform.SetParent(root.Transform, keepWorldPosition: false);
        return root.Add<Avatar>();
    }
}
