/*
 * Builds the welcome popup and registers Build as the template for PopupWelcome. Build makes the
 * logo, the coins line and a row of cards from Card, lays them on a sheet with the play button,
 * and passes that sheet to SystemPopupTemplates.Root. Only the game's name, the title and the
 * button get their words here; the coins line and the cards' names and levels are made without
 * any.
 */
using KorvaneLib;
using Quorrel.Assets;
using Quorrel.Lobby;

namespace Quorrel.Content;

/// <summary>The older lobby's welcome for a new player: the game's name, the coins to start with, five cards of players and play now.</summary>
internal static class PopupWelcomeTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupWelcome>(Build);

    public static SceneObject Build()
    {
        var logo = LegacyKit.Text("GameLogo", TextStyle.Display with { Size = 120 }, Palette.Gold, Palette.Ink, order: 4).At(0, 290);
        logo.Text = AppRuntime.ProductName;
        var coins = LegacyKit.Text("LabelCoins", TextStyle.Heading, Palette.Ink, wrap: 760).At(0, 60);
        var friends = new SceneObject("Friends");
        friends.Transform.LocalPosition = new Vector3(0, -80, 0);
        for (var i = 0; i < PopupWelcome.FriendsShown; i++)
            friends.AddChild(Card(i).SceneObject);
        // Tall enough that the game's name stands clear below the banner.
        var sheet = LegacyKit.Sheet("PopupWelcome.title", 960,
            LegacyKit.Icon("SpriteCoins", "coin", 100).At(0, 170), logo, coins, friends.Transform,
            LegacyKit.Button("ButtonPlayNow", "PopupWelcome.PlayNow", Tone.Go, 520, 150).At(0, -330));
        return SystemPopupTemplates.Root<PopupWelcome>(sheet);
    }

    private static ToolkitSlicedSprite Card(int index)
    {
        // Cards 150 wide at steps of 165 leave 15 between them: index 0 stands at -330, index 2 at
        // 0 and index 4 at 330. The row is centred for five cards only, so another FriendsShown
        // needs another start.
        var card = LegacyKit.Slab($"WelcomeFriendWidget{index}", Tone.Neutral, 150, 190, order: 2).At(-330 + index * 165, -40);
        var avatar = LegacyKit.Avatar("Avatar", 110, order: 4).At(0, 20);
        var star = LegacyKit.Icon("SpriteStar", "level", 60, order: 6).At(-52, 74);
        var level = LegacyKit.Text("LabelLevel", TextStyle.Caption, Color.White, Tone.Info.Edge, order: 7).At(-52, 71);
        var name = LegacyKit.Text("LabelName", TextStyle.Caption, Color.White, Tone.Neutral.Edge, order: 5).At(0, -60);
        foreach (var child in new Component[] { avatar, star, level, name })
            card.SceneObject.AddChild(child.SceneObject);
        card.SceneObject.Add<WelcomeFriendWidget>();
        return card;
    }
}
