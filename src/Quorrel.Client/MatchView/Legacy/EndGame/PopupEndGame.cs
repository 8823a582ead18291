using System.Globalization;

namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The older end of a match told in points: every player's row, or each pair's, with the final points and those of each round, the
/// coins won or lost and the experience earned, and the ways on.
/// </summary>
public class PopupEndGame : PopupEndGameBase
{
    public const string FourPlayersGroup = "4PlayersPositions";
    public const string TwoPlayersGroup = "2PlayersPositions";
    public const string PairsGroup = "PairsPlayersPositions";

    protected int[] finalPoints = [];
    protected readonly List<PlayerPoints> players = new(4);
    protected KorvaneLib.Button? buttonContinue;
    protected bool hasPoints;
    protected ToolkitText? labelTitle;
    protected bool endGame;

    /// <summary>The row of one player and the row of a pair of partners.</summary>
    public Template? WidgetEndGamePlayer { get; set; }

    public Template? WidgetEndGameDoublePlayer { get; set; }

    public IReadOnlyList<PlayerPoints> Players => players;

    public virtual void DismissManualAbsent() => GameClient.Current?.CloseManualAbsentPopup();

    /// <summary>A table played for its prize alone has no rematch: the close button takes the continue button's place.</summary>
    public virtual void HideButtonContinue()
    {
        if (buttonContinue is null)
            return;
        buttonContinue.SceneObject.SetActive(false);
        if (GetChildButton("ButtonClose") is { } close)
        {
            // Towards the middle by its own width: to the left, or to the right where the layout runs from the right.
            var at = buttonContinue.Transform.LocalPosition;
            close.Transform.LocalPosition = at with { X = at.X - (at.X < 0 ? -1 : 1) * close.GetBounds().Size.X };
        }
    }

    public virtual void InitAsPairGame(bool inverseSort) => InitPlayers(pairs: true, inverseSort, sort: false);

    public void Init(bool imWinner, int points, IList<SceneObject?> playerBoxes, int[] finalPoints, long bet, long bag, bool pairs,
        bool inverseSort, bool hasPoints, string? shareImageUrl = null)
    {
        this.hasPoints = hasPoints;
        this.finalPoints = finalPoints;
        endGame = true;
        var outcome = imWinner ? "Win" : "Lose";
        GetChildLabel("LabelContinue")?.Text = Locales.Get($"PopupEndGame.{outcome}.ContinueLabel");
        GetChildLabel("LabelShare")?.Text = Locales.Get($"PopupEndGame.{outcome}.ShareLabel");
        labelTitle?.Text = Locales.Get($"PopupEndGame.{outcome}.TitleLabel");
        InitPrize(imWinner, points, bet, bag, pairs, GetNumPlayers(playerBoxes));
        SetPlayers(playerBoxes, finalPoints, inverseSort, sort: !pairs);
        InitPlayers(pairs, inverseSort, sort: !pairs);
        InitCommon(imWinner);
        if (GameClient.Current is { } client && (client.GetRoomFast() || client.GetRoomPairs() || client.GetRoomRounds() > 1 || client.GetRoomPrivate()))
            HideButtonContinue();
    }

    /// <summary>What the player's box gives a row: the account and the name, with the points of that place at the table.</summary>
    public virtual void AddPlayer(long korvaneId, string nickname, int pos)
    {
        var at = finalPoints.Length == 0 ? -1 : Math.Clamp(pos, 0, finalPoints.Length - 1);
        players.Add(new PlayerPoints(korvaneId, nickname, GetPlayerPointsPerRound(pos), at < 0 ? 0 : finalPoints[at]));
    }

    public virtual int[] GetPlayerPointsPerRound(int posPlayer) => [];

    public virtual void CreatePlayer(Transform parent, PlayerPoints player, int numRound, int position)
    {
        if (WidgetEndGamePlayer is null)
            return;
        var row = InstantiateObject(WidgetEndGamePlayer, parent, Vector3.Zero, local: true);
        row.GetComponent<WidgetEndGamePlayer>()?.Init(player, numRound, defaultZ, pairs: false, position, hasPoints, endGame);
    }

    public virtual void CreateDoublePlayer(Transform parent, (PlayerPoints First, PlayerPoints Second) players, int numRound, int position)
    {
        if (WidgetEndGameDoublePlayer is null)
            return;
        var row = InstantiateObject(WidgetEndGameDoublePlayer, parent, Vector3.Zero, local: true);
        row.GetComponent<WidgetEndGameDoublePlayer>()?.Init(players, numRound, defaultZ, position, hasPoints, endGame);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        DismissManualAbsent();
        GetChildButton("ButtonClose")?.OnTouched += _ => ExitGame();
        buttonContinue = GetChildButton("ButtonContinue");
        buttonContinue?.OnTouched += _ => RepeatGame();
        labelTitle = GetChildLabel("LabelTitle");
    }

    protected void SetPlayers(IList<SceneObject?> playerBoxes, int[] points, bool inverseSort, bool sort)
    {
        players.Clear();
        var i = 0;
        foreach (var box in playerBoxes)
        {
            if (box is not { ActiveSelf: true } || box.GetComponent<WidgetPlayerBox>() is not { } seat)
                continue;
            AddPlayer(seat.UserVars.KorvaneId, PlayerNames.Of(seat.UserVars), i++);
        }

        if (sort)
            players.Sort((a, b) => inverseSort ? b.FinalPoints.CompareTo(a.FinalPoints) : a.FinalPoints.CompareTo(b.FinalPoints));
    }

    protected void InitPlayers(bool pairs, bool inverseSort, bool sort)
    {
        GetChildSceneObject(PairsGroup)?.SetActive(pairs);
        GetChildSceneObject(TwoPlayersGroup)?.SetActive(!pairs && players.Count == 2);
        GetChildSceneObject(FourPlayersGroup)?.SetActive(!pairs && players.Count > 2);
        if (!pairs)
        {
            var group = players.Count > 2 ? FourPlayersGroup : TwoPlayersGroup;
            for (var i = 0; i < players.Count && i < 4; i++)
            {
                if (GetChildTransform(FormattableString.Invariant($"{group}/VirtualPlayerPosition{i + 1}")) is { } parent)
                    CreatePlayer(parent, players[i], players[i].RoundPoints.Length, i + 1);
            }

            return;
        }

        var pairsList = GetOrderedPairPlayerList(players, inverseSort);
        for (var k = 0; k < pairsList.Count; k++)
        {
            if (GetChildTransform(FormattableString.Invariant($"{PairsGroup}/VirtualPlayerPosition{k + 1}")) is { } parent)
                CreateDoublePlayer(parent, pairsList[k], pairsList[k].First.RoundPoints.Length, k + 1);
        }
    }

    private void InitPrize(bool imWinner, int points, long bet, long bag, bool pairs, int numPlayers)
    {
        GetChildLabel("LabelCoins")?.Text = imWinner ? "+" + (pairs ? bag / 2 : bag).ToStringLocale() : "-" + bet.ToStringLocale();
        GetChildLabel("LabelPoints")?.Text = "+" + GetPoints(imWinner, points, bet, numPlayers).ToStringLocale();
    }

    /// <summary>A number as it is read, in the player's own digits but without grouping.</summary>
    public static string PlainDigits(int number) => LocalesExtensions.Digits(number.ToString(CultureInfo.InvariantCulture));
}
