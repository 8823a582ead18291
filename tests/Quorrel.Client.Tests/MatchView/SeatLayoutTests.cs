/*
 * Checks in a running match that what a seat draws outside its own area does not cover its
 * neighbours. SitDown brings a guest into a room and returns the boxes once the expected number is
 * enabled; the tests then trigger a bubble or a roll and compare world rectangles, where Y grows
 * upwards. Both run in a left-to-right and a right-to-left locale, since mirroring changes the
 * sides on which things stand.
 */
using Quorrel.Application.ServerRequests;
using Quorrel.Harness;
using Quorrel.MatchView;
using Quorrel.Pawns;
using Game = Quorrel.Harness.Game;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Client.Tests.MatchView;

/// <summary>What the seats around the board lay over their neighbours: the chat bubbles, and the dice while they roll.</summary>
public sealed class SeatLayoutTests
{
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void A_seat_above_the_board_speaks_below_itself_clear_of_the_header_and_of_every_name(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var boxes = SitDown(game, "four-vevodiziv-100", players: 4);
        var top = boxes.OrderByDescending(box => Rect(box.Transform).Y).Take(2).ToList();

        foreach (var box in top)
        {
            box.textBubble!.Show(Locales.Get("Chat.Quick.WellPlayed"));
        }

        game.Run(0.5);
        var header = Rect(SceneObject.All().First(item => item.Name == "GameHeader").Transform);
        foreach (var box in top)
        {
            var bubble = Rect(box.textBubble!.Transform);
            Assert.False(bubble.Overlaps(header), $"{box.SceneObject.Name}'s bubble {bubble} under the header {header}");
            Assert.True(bubble.Max.Y <= Rect(box.Transform).Min.Y, $"{box.SceneObject.Name}'s bubble {bubble} over its seat");
            var (tail, portrait) = (Rect(box.textBubble.Transform.Find("Tail")!), Rect(box.Transform.Find("Avatar")!));
            // The bubble may shift sideways to keep clear of things, but its tail must still point
            // at the speaker's portrait.
            Assert.InRange(tail.Center.X, portrait.Min.X, portrait.Max.X);
            var names = boxes.Where(each => each.nicknameContainer is { ActiveInHierarchy: true }).Select(each => Rect(each.nicknameContainer!.Transform));
            Assert.DoesNotContain(names, bubble.Overlaps);

            // It hangs over its seat's home and keeps off the track's arm that runs down the middle of the board.
            var arm = header.Width * 0.1f;
            // With a header 1000 wide and centred at 500, the arm is 100: the bubble must end at
            // 400 or earlier, or begin at 600 or later.
            Assert.True(bubble.Max.X <= header.Center.X - arm || bubble.Min.X >= header.Center.X + arm,
                $"{box.SceneObject.Name}'s bubble {bubble} over the middle of the board");
        }
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_dice_tumble_and_wait_below_the_name_and_never_cover_it(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        var main = SitDown(game, "two-vevodiziv-100", players: 2).OfType<PlayerBoxMainPlayer>().Single();
        // The tap must not come before the local seat shows its arrow, and that can take a while
        // if another player has the turn first.
        game.RunUntil(() => main.IsArrowShown, limitSeconds: 120);
        // Measured once before the roll and used for all frames, which relies on the name staying
        // where it is.
        var name = Rect(main.nicknameContainer!.Transform);
        var dice = main.diceTransform!.SceneObject.GetComponentsInChildren<DiceBehaviour>().Select(die => die.GetComponent<SkeletonRenderer>()!).ToList();

        game.Tap("PlayerBox0/DiceButton");
        var over = new List<string>();
        // Each frame is checked because a die may cross the name for a moment in mid-tumble and be
        // clear of it again when it lands.
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            // Overlaps are collected instead of failing at once, so that the message can name the
            // first frames and places where they happened.
            over.AddRange(dice.Select(die => die.Bounds.ToRect()).Where(name.Overlaps).Select(die => $"frame {frame}: {die}"));
        }

        // Without this check a tap that started no roll would pass, as dice that never move never
        // cover the name.
        Assert.True(dice.All(die => die.GetComponent<DiceBehaviour>()!.CurrentValue != DiceBehaviour.NoValue), "the roll did not land");
        // A hidden name could not be covered either, so it must still be on screen for the result
        // to mean anything.
        Assert.True(main.nicknameContainer.ActiveInHierarchy, "the name was hidden");
        Assert.True(over.Count == 0, $"a die rose over the name {name}: {string.Join("; ", over.Take(3))}");
    }

    /// <summary>A guest sits down at a public room and waits until every seat has its player.</summary>
    private static List<PlayerBox> SitDown(Game game, string room, int players)
    {
        PointerMatch.EnterLobby(game);
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData(room, Quorrel.Match.GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var boxes = SceneObject.All().Select(each => each.GetComponent<PlayerBox>()).OfType<PlayerBox>().ToList();
        // The boxes are collected once and then watched as players arrive. The list holds those
        // that were found in the scene, enabled or not, so callers must choose the ones they need.
        game.RunUntil(() => boxes.Count(box => box.IsEnabled) == players);
        return boxes;
    }

    private static Rect Rect(Transform transform) => ((RectTransform)transform).WorldRect;
}
