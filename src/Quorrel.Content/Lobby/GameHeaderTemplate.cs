using Quorrel.Content.Fx;
using Quorrel.Fx;
using Quorrel.Lobby;
using Quorrel.Scenes.Lobby;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// The header of a match: the menu behind its icon, the prize the match is played for (the room's pot, in coins) and the player's
/// gems; and the coins that burst over each seated player's box as the match begins.
/// </summary>
internal static class GameHeaderTemplate
{
    private const float PillWidth = 260;

    public static SceneObject Build()
    {
        var actions = new GameActionsHelper { AsksBeforeQuitting = true };
        var menu = BurgerMenuTemplate.Build(actions, out var burger);

        var gems = Kit.Text("Gems", TextStyle.Label).Saying("0");
        var gemsNumber = gems.Add(new TextNumberAnimated());
        var gemsBar = Kit.Pill("HardCurrencyBar", Icons.Gem, gems).Width(PillWidth);
        var prize = Kit.Text("Prize", TextStyle.Label).Saying("0");
        var prizeNumber = prize.Add(new TextNumberAnimated());
        var loot = Kit.Pill("GameplayLoot", Icons.Coin, prize).Width(PillWidth);
        loot.Add(new HeaderGameplayController { prizeText = prizeNumber });
        var menuButton = Kit.IconButton("MenuButton", Icons.Menu).OnClick(burger.Show);

        var row = Kit.Row(menuButton, Kit.Spacer(), loot, Kit.Spacer(), gemsBar).Named("GameHeader").Height(LobbyHeaderTemplate.Height)
            .Pad(new Insets(Sizes.Margin, 0));
        row.Add(new HeaderView { hardCurrencyBar = gemsBar.SceneObject, gameplayLoot = loot.SceneObject, gameplaySettingsButton = menuButton.SceneObject });
        row.Add(new CurrencyUpdater { hardCurrencyText = gemsNumber });

        var canvas = Kit.Screen("GameHeaderCanvas", row.Across(Placement.Top, y: Sizes.Tight)).OnLayer("UI", 10);
        canvas.Add(actions);
        canvas.AddChild(menu);
        return canvas;
    }

    /// <summary>A burst of coins over a player's box, shown once the matchmaking popup closes if the player takes part.</summary>
    public static SceneObject BuildLoot(int index)
    {
        var coins = Kit.Stack($"Loot{index}",
            Kit.Icon(Icons.Coin, 96).At(Placement.Center, x: -40, y: 10),
            Kit.Icon(Icons.Coin, 120).At(Placement.Center),
            Kit.Icon(Icons.Coin, 88).At(Placement.Center, x: 44, y: -6)).Size(200).At(Placement.Center);
        var group = coins.Add(new CanvasGroup());
        coins.Add(Steps.Sequencer(
            Steps.Scale(coins, 0, 0), Steps.Fade(group, 1, 0).Joined(), Steps.Scale(coins, 1.2f, 0.3f, EaseKind.OutBack),
            Steps.Fade(group, 0, 0.5f).After(0.6f), Steps.Hide(coins)).PlayingAtOnce());
        coins.SceneObject.SetActive(false);
        return coins.SceneObject;
    }
}
