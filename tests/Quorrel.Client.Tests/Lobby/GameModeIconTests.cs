/*
 * Signs in as a guest and moves the lobby's pager from panel to panel, checking that the mode icon
 * follows.
 */
using Quorrel.Harness;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Lobby;

public sealed class GameModeIconTests
{
    [GameFact]
    public void The_mode_icon_turns_over_to_the_icon_of_each_card_swiped_into_view_and_ends_upright()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var icon = SceneObject.All().Select(item => item.GetComponent<GameModeIcon>()).OfType<GameModeIcon>().Single();
        var pager = icon.scrollSnap;

        // The order 2, 3, 1, 0 moves both ways and once skips a panel, and each stop expects
        // another sprite than the one before.
        foreach (var (panel, sprite) in new[] { (2, GameModeIcon.PAIRS_PLAYERS_SPRITE), (3, GameModeIcon.FRIENDS_PLAYERS_SPRITE), (1, GameModeIcon.FOUR_PLAYERS_SPRITE), (0, GameModeIcon.TWO_PLAYERS_SPRITE) })
        {
            pager.GoToPanel(panel);
            game.RunUntil(() => icon.GetComponent<Quorrel.UI.Image>()!.Sprite?.Name == sprite);
            // The sprite changes before the turn is over, so the icon gets half a second to come
            // to rest at zero rotation.
            game.Run(0.5);
            Assert.Equal(Vector3.Zero, icon.iconTransform.LocalEulerAngles);
        }
    }
}
