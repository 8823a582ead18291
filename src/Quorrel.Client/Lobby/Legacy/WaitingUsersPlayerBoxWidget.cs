using System.Globalization;

namespace Quorrel.Lobby;

/// <summary>One seat of the waiting room: the player's level, name, share of games won and picture, or a free seat.</summary>
public class WaitingUsersPlayerBoxWidget : Node
{
    private bool hasAwoken;

    public UserVariables user { get; private set; } = new(-1);

    public CheckBox? checkBoxSelect { get; private set; }

    public SceneObject? playerInfo { get; private set; }

    public SceneObject? waitingPlayer { get; private set; }

    public Action<WaitingUsersPlayerBoxWidget>? OnSelectorTouched { get; set; }

    public int GetPlayerId() => user.PlayerId;

    public bool IsUser() => user.PlayerId >= 0;

    public long GetKorvaneId() => user.KorvaneId;

    public void Init(int defaultZ) => this.defaultZ = defaultZ;

    /// <summary>Draws the user of the seat, by the name the player chose without the account the game server adds; a user of account 0 is a free seat.</summary>
    public void SetPlayerData(UserVariables seated)
    {
        user = seated;
        if (!hasAwoken)
            return;
        GetChildLabel("LabelLevel")?.Text = seated.Level.ToStringLocale();
        GetChildLabel("LabelNickname")?.Text = gameClient is { } client && client.GetRoomRookie()
            ? Locales.Get(string.Format(CultureInfo.InvariantCulture, "Durored.PlayerBox.{0}", seated.IsLocalPlayer ? "localPlayer" : "rival"))
            : Korvane.SDK.Services.SmartFox.SmartFoxNicknameUtils.RemoveIdFromNickname(gameClient?.GetNickname(seated.PlayerId) ?? "");
        GetChildLabel("LabelWinValue")?.Text = WinShare(seated.GamesWon, seated.GamesPlayed);
        if (seated.KorvaneId != 0)
            GetChildWidget<WidgetUserCircleAvatar>("WidgetUserCircleAvatar")?.Init(seated.KorvaneId);
        waitingPlayer?.SetActive(seated.KorvaneId == 0);
        playerInfo?.SetActive(seated.KorvaneId != 0);
    }

    /// <summary>The games won per hundred played, rounded down, as the player's language writes a percentage.</summary>
    public static string WinShare(int won, int played) => LocalesExtensions.Percentage((played > 0 ? won * 100 / played : 0) / 100.0);

    protected override void OnAwake()
    {
        base.OnAwake();
        checkBoxSelect = GetChildCheckBox("CheckboxSelect");
        playerInfo = GetChildSceneObject("PlayerInfo");
        waitingPlayer = GetChildSceneObject("WaitingPlayer");
        checkBoxSelect?.SetActive(false);

        // Hidden before the first frame, so that a host marked as the seat is made is not hidden again.
        GetChildSceneObject("SpriteHost")?.SetActive(false);
        hasAwoken = true;
        SetPlayerData(new UserVariables(-1));
    }

    protected override void OnStart()
    {
        base.OnStart();
        checkBoxSelect?.OnTouched = _ => OnSelectorTouched?.Invoke(this);
    }
}
