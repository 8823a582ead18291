/*
 * Checks how RemoteSpriteRenderer swaps a placeholder for a downloaded picture. The constructor
 * makes the stage answer addresses under "test/" with a PNG, and a test may register a failing
 * answer for one file on top of that. Each test then calls SetSprite and runs the game until the
 * callback has set a nullable flag.
 */
namespace Quorrel.Client.Tests.Assets;

public sealed class RemoteSpriteRendererTests : IDisposable
{
    private readonly DownloadStage stage = new();

    public RemoteSpriteRendererTests() => stage.Web.Answer("test/", _ => DownloadStage.PngAnswer());

    public void Dispose() => stage.Dispose();

    [GameTheory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void A_picture_covers_or_fits_the_placeholders_area_and_shows_at_once_without_a_fade(bool fit, float scale)
    {
        // The placeholder is 2 by 2 pixels, the picture 4 by 2.
        var own = new SceneObject("Background").Add(new SpriteRenderer { Sprite = Sprite.Create(Texture.FromDrawing(2, 2, _ => { })) });
        var renderer = own.SceneObject.Add(new RemoteSpriteRenderer { ScaleToFitValue = fit, fadeTime = 0 });
        bool? shown = null;

        renderer.SetSprite($"{DownloadStage.Cdn}/wide.png", success => shown = success);
        stage.Game.RunUntil(() => shown is not null);

        Assert.True(shown);
        // The picture needs 2/4 of its width and 2/2 of its height to match the placeholder:
        // fitting takes the smaller, 0.5, and covering the larger, 1.
        Assert.Equal(new Vector3(scale, scale, 0), renderer.RemoteSprite!.Transform.LocalScale);
        Assert.Equal((1f, 0f), (renderer.RemoteSprite.Color.A, own.Color.A));
    }

    [GameFact]
    public void A_failed_picture_leaves_the_placeholder_visible()
    {
        stage.Web.Answer("gone.png", "", 410);
        var own = new SceneObject("Background").Add(new SpriteRenderer { Sprite = Sprite.White });
        var renderer = own.SceneObject.Add(new RemoteSpriteRenderer());
        bool? shown = null;

        renderer.SetSprite($"{DownloadStage.Cdn}/gone.png", success => shown = success);
        stage.Game.RunUntil(() => shown is not null);

        // The placeholder's alpha stays 1, so a failure leaves something to see.
        Assert.Equal((false, 1f), (shown, own.Color.A));
    }
}
