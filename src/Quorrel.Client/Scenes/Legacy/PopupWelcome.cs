using System.Collections;
using System.Globalization;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.UI;

namespace KorvaneLib;

/// <summary>
/// Greets a new player in the older lobby: the coins they start with, five friends or other players, the game's logo over a picture
/// from the content network, and a way to play at once. It grows in only once its picture has come, or failed to.
/// </summary>
public class PopupWelcome : Popup
{
    public const int FriendsShown = 5;

    // The height the cards take on the sheet, with the gap above them.
    private const float CardsBand = 190;

    public string BackgroundFtpPath { get; private set; } = "";

    public void InitPopup(int initialCoins)
    {
        BackgroundFtpPath = ProjectSettings.GetCDNWelcomeUrl(ProjectSettings.GetGameName(), "background");
        GetChildLabel("LabelCoins")?.Text = Locales.Get("PopupWelcome.subtitle", initialCoins.ToStringLocale());
        var friends = gameClient?.Player.Friends ?? [];
        if (friends.Count >= FriendsShown)
        {
            var cards = Cards();
            for (var i = 0; i < cards.Count && i < friends.Count; i++)
                cards[i].Init(friends[i]);
        }
        else
        {
            // The cards wait out of sight for the other players, so that an answer that never comes leaves no empty ones.
            ShowCards(false);
            gameClient?.RequestLobbyUsers();
        }

        if (GetChildWidget<RemoteSprite>("GameLogo") is { } logo)
        {
            logo.CacheType = CacheType.Version;
            logo.SetSpriteLocale(ThemeManager.Instance.GetLogoPath("login"));
        }

        DownloadBackground();
        gameClient?.IsNewPlayer = false;
    }

    public override bool AffectsMiniGame() => false;

    /// <summary>The popup stays out of sight until its picture is in; <see cref="Intro"/> brings it.</summary>
    public override void IntroTween() => Transform.LocalScale = Vector3.Zero;

    public void Intro()
    {
        Transform.LocalScale = Vector3.Zero;
        RunAction(NodeActionScaleTo.Create(0.8f, 1).SetInterpolator(Interpolator.Elastic06OutInst));
    }

    public void OnReceivedLobbyUsers(IServerCommand command)
    {
        var rows = command.GetParams()?.GetArray(Commands.Lobby.ListUsersAnswerKeys.Users, null)?.OfType<IList>().ToList() ?? [];
        if (rows.Count < FriendsShown)
        {
            ShowCards(false);
            return;
        }

        ShowCards(true);
        var cards = Cards();
        for (var i = 0; i < FriendsShown && i < cards.Count; i++)
        {
            var row = rows[i];
            cards[i].Init(Convert.ToInt32(row[8], CultureInfo.InvariantCulture), Convert.ToString(row[1], CultureInfo.InvariantCulture) ?? "",
                Convert.ToInt64(row[6], CultureInfo.InvariantCulture));
        }
    }

    // The sheet closes up around the cards while they are away, and opens for them again when they come.
    private void ShowCards(bool shown)
    {
        if (GetChildSceneObject("Friends") is not { } cards || cards.ActiveSelf == shown)
            return;
        cards.SetActive(shown);
        SheetCloseUp.Apply(GetChildSceneObject("Sheet"), cards, shown ? -CardsBand : CardsBand);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Closable = false;
        GetChildButton("ButtonPlayNow")?.OnTouched = _ =>
        {
            if (CurrentScene is not null && gameClient?.LastGameMode is { } mode)
                gameClient.RequestPlayNow(mode);
            else
                gameClient?.RequestPlayNow(modeName: null, players: null, pairs: null);
        };
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerEvent(Commands.Lobby.ListUsers, OnReceivedLobbyUsers);
    }

    private void DownloadBackground()
    {
        if (GetChildSceneObject("Background") is not { } background)
        {
            Intro();
            return;
        }

        DownloadImage(BackgroundFtpPath, background, CacheType.ExpireTime, onCompleted: (_, _) => Intro());
    }

    private List<WelcomeFriendWidget> Cards() =>
        GetChildTransform("Friends")?.Children.Select(child => child.GetComponent<WelcomeFriendWidget>()).OfType<WelcomeFriendWidget>().ToList() ?? [];
}
