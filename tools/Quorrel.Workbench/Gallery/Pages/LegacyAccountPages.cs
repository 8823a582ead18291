using Quorrel.Backend.Economy;
using Quorrel.Backend.Store;

namespace Quorrel.Workbench;

/// <summary>The older nickname change, offering the change for sale and with a name checked, and the older profiles.</summary>
internal sealed class LegacyAccountPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-change-nick-buy", game => Open(game, bought: false)) { Launches = true, SettleSeconds = 2 },
        new("legacy-change-nick", game =>
        {
            Open(game, bought: true);
            game.WaitFor("HasItemLayout/TextFieldNewNick");
            game.Run(0.5);
            game.Tap("TextFieldNewNick");
            game.Type("Zed_Pawn");
            game.Tap("LabelActualNick");
            game.RunUntil(() => game.IsShown("LabelInfo"));
        }) { Launches = true, SettleSeconds = 1 },
        new("legacy-profile-own", game =>
        {
            LegacyLobbyPages.Arrive(game);
            GameClient.Current!.RequestUserProfile(GameClient.Current.Player.UserVariables.KorvaneId);
        }) { Launches = true, SettleSeconds = 2.5 },
        new("legacy-profile-other", game =>
        {
            LegacyLobbyPages.Arrive(game);
            var other = game.LaunchGuest();
            other.Do(guest => guest.SignInAsGuest());
            GameClient.Current!.RequestUserProfile(other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId));
        }) { Launches = true, SettleSeconds = 2.5 },
    ];

    private static void Open(Game game, bool bought)
    {
        var lobby = LegacyLobbyPages.Arrive(game);
        if (bought)
        {
            var me = GameClient.Current!.Player.UserVariables.KorvaneId;
            game.Backend.Get<LegacyItems>().Buy(me, LegacyItems.OfType(LegacyItems.NicknameChange).Single(), Currency.Coins);
        }

        lobby.OpenPopup<PopupChangeNick>(popup => popup.Init(-1));
    }
}
