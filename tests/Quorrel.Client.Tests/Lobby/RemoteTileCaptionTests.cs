using Quorrel.Harness;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Lobby;

public class RemoteTileCaptionTests
{
    [GameTheory]
    [InlineData("en-GB", 22.5f, 24f)]
    [InlineData("es-ES", 16f, 22f)]
    [InlineData("fr-FR", 16f, 22f)]
    public void The_lobbys_tiles_say_their_names_at_one_size_and_only_as_small_as_the_longest_word_needs(string locale, float least, float most)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var manager = SceneObject.All().Select(item => item.GetComponent<RemoteButtonsManager>()).OfType<RemoteButtonsManager>().Single();
        game.RunUntil(() => manager.Buttons.Count == 3);
        game.Run(1);

        var captions = manager.Buttons.Select(button => button.text!).ToList();
        var sizes = captions.Select(caption => caption.Layout.RenderedFontSize).Distinct().ToList();
        Assert.Single(sizes);
        // In English the words fit at about the tiles' own size; where one does not (Tragaperras, Classements), it sets the size of all
        // three, just small enough that it keeps inside its tile.
        Assert.InRange(sizes[0], least, most);
        Assert.All(captions, caption => Assert.True(caption.Layout.RenderedWidth <= caption.Layout.Area.Width + 0.5f, caption.Text));
    }
}
