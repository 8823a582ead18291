using Quorrel.Account;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Scenes;
using Quorrel.UI;
using SkiaSharp;

namespace Quorrel.Client.Tests.LegacyUI;

/// <summary>An older popup opened on the lobby, which is a scene of the newer kind, as the lobby's own messages open one.</summary>
public sealed class OlderPopupOverLobbyTests
{
    [GameFact]
    public void It_shows_the_lobby_dimmed_behind_it_keeps_the_taps_from_the_lobby_and_leaves_nothing_when_it_closes()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        game.Run(1);
        var face = (RectTransform)game.WaitFor("PlayerProfile").Transform;
        var point = face.LocalToScreen(face.Rect.Center);
        var lobbyCanvas = face.GetComponentInParent<Canvas>()!.Root;
        var before = Brightness(point);

        PopupError? message = null;
        ((Scene)GameController.GetCurrentScene()!).OpenPopup<PopupError>(popup => message = popup.SetModal(true).SetText("No seat left."));
        game.RunUntil(() => message is not null);
        game.Run(1);

        // The lobby's camera draws into the popup's panel, and the lobby's screens stay with it rather than come over the popup.
        var view = Assert.Single(LegacySprite2dPopupView.ActiveViews);
        Assert.NotNull(view.RenderTarget);
        Assert.Same(view.RenderTarget, view.panelImage!.Texture);
        Assert.Same(lobbyCanvas.Camera!.TargetTexture, view.RenderTarget);
        var dimmed = Brightness(point);
        Assert.InRange(dimmed, 0.05 * before, 0.6 * before);

        // A tap beside the popup closes it and does not reach the face under the dim, which would open the profile.
        game.TapAt(point);
        game.RunUntil(() => message!.HasDied && LegacySprite2dPopupView.ActiveViews.Count == 0);
        game.Run(1);

        Assert.False(game.IsShown(nameof(UserProfilePopup)));
        Assert.Null(lobbyCanvas.Camera);
        Assert.Equal((Camera.MainTag, null), (Camera.Main!.SceneObject.Tag, Camera.Main.TargetTexture));
        Assert.InRange(Brightness(point), 0.95 * before, 1.05 * before);
        game.Tap("PlayerProfile");
        game.WaitFor(nameof(UserProfilePopup));
    }

    // The mean of the three channels around a screen point, from 0 to 255.
    private static double Brightness(Vector2 point)
    {
        using var picture = Screenshot.Take();
        var (x, y) = ((int)point.X, picture.Height - 1 - (int)point.Y);
        var sum = 0.0;
        for (var dx = -4; dx <= 4; dx++)
        {
            for (var dy = -4; dy <= 4; dy++)
            {
                var pixel = picture.GetPixel(x + dx, y + dy);
                sum += (pixel.Red + pixel.Green + pixel.Blue) / 3.0;
            }
        }

        return sum / 81;
    }
}
