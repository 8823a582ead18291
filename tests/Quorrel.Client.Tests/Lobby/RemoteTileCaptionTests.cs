using Quorrel.Harness;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Lobby;

public class RemoteTileCaptionTests
{
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("es-ES")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void The_lobbys_tiles_say_their_names_at_one_size_and_never_under_the_smallest_caption(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var manager = SceneObject.All().Select(item => item.GetComponent<RemoteButtonsManager>()).OfType<RemoteButtonsManager>().Single();
        game.RunUntil(() => manager.Buttons.Count == 3);
        game.Run(1);

        var captions = manager.Buttons.Select(button => button.text!).ToList();
        var sizes = captions.Select(caption => caption.Layout.RenderedFontSize).Distinct().ToList();
        Assert.Single(sizes);
        // The words stand at the size of the friends button's beside them; where one does not fit (Tragaperras), it sets the size of
        // all three, just small enough that it keeps inside its tile's margins, and never under the smallest caption of the type.
        Assert.InRange(sizes[0], 30f, 36f);
        Assert.All(captions, caption => Assert.True(caption.Layout.RenderedWidth <= caption.Layout.Area.Width + 0.5f, caption.Text));
    }
}
