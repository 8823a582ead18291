/*
 * Checks where the bubbles of the two upper seats land, in a left-to-right and a right-to-left
 * locale. The test goes through the lobby into a four-player room, waits for four enabled boxes,
 * makes the upper two speak and compares world rectangles.
 */
using Quorrel.Application.ServerRequests;
using Quorrel.Harness;
using Quorrel.MatchView;
using Game = Quorrel.Harness.Game;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Client.Tests.MatchView;

/// <summary>Where the seats' chat bubbles stand in a four-player match.</summary>
public sealed class SeatBubbleTests
{
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void A_seat_above_the_board_speaks_below_itself_clear_of_the_header_and_of_every_name(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        PointerMatch.EnterLobby(game);
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("four-vevodiziv-100", Quorrel.Match.GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var boxes = SceneObject.All().Select(each => each.GetComponent<PlayerBox>()).OfType<PlayerBox>().ToList();
        game.RunUntil(() => boxes.Count(box => box.IsEnabled) == 4);
        // Y grows upwards, so the two largest values are the seats above the board.
        var top = boxes.OrderByDescending(box => Rect(box.Transform).Y).Take(2).ToList();

        foreach (var box in top)
        {
            box.textBubble!.Show(Locales.Get("Chat.Quick.WellPlayed"));
        }

        // Measured after half a second, so that the bubbles have had time to open and take their
        // place.
        game.Run(0.5);
        var header = Rect(SceneObject.All().First(item => item.Name == "GameHeader").Transform);
        foreach (var box in top)
        {
            var bubble = Rect(box.textBubble!.Transform);
            Assert.False(bubble.Overlaps(header), $"{box.SceneObject.Name}'s bubble {bubble} under the header {header}");
            // With Y upwards, a bubble whose top is no higher than the seat's bottom edge lies
            // wholly below it; touching is allowed.
            Assert.True(bubble.Max.Y <= Rect(box.Transform).Min.Y, $"{box.SceneObject.Name}'s bubble {bubble} over its seat");
            var names = boxes.Where(each => each.nicknameContainer is { ActiveInHierarchy: true }).Select(each => Rect(each.nicknameContainer!.Transform));
            // Names in hidden containers are left out, and the speaker's own name is among those
            // checked.
            Assert.DoesNotContain(names, bubble.Overlaps);
        }
    }

    private static Rect Rect(Transform transform) => ((RectTransform)transform).WorldRect;
}
