using System.Globalization;

namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The older end of a match told in points: every player's row, or each pair's, with the final points and those of each round, the
/// coins won or lost and the experience earned, and the ways on.
/// </summary>
public class PopupEndGame : PopupEndGameBase
{
    /// <summary>What the sheet keeps between its last row and what stands below it.</summary>
    private const float RowsMargin = 72;

    public const string FourPlayersGroup = "4PlayersPositions";
    public const string TwoPlayersGroup = "2PlayersPositions";
    public const string PairsGroup = "PairsPlayersPositions";
    private const string PairPosition = "PairsPlayersPositions/VirtualPlayerPosition";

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
            // Alone on its row, it stands in the middle, under the share button, in either direction of reading.
            close.Transform.LocalPosition = buttonContinue.Transform.LocalPosition with { X = 0 };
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
        FitSheetToRows();
    }

    /// <summary>
    /// The rows take the room of the players who sat at the table, not of four: what shows below them (the prize and the buttons)
    /// comes up to a step under the last, the sheet ends a step below that, and what it holds comes down with its top, so that the
    /// shorter sheet stays in the middle of the screen.
    /// </summary>
    protected void FitSheetToRows()
    {
        if (GetChildWidget<ToolkitSlicedSprite>("Sheet") is not { } sheet)
            return;
        var parts = sheet.Transform.Children.Where(part => part.SceneObject.ActiveSelf).ToList();
        var lowest = parts.Min(RowsBottom);
        if (lowest == float.MaxValue)
            return;
        var below = parts.Where(part => part.LocalPosition.Y < lowest && RowsBottom(part) == float.MaxValue && Shows(part)).ToList();
        var rise = lowest - RowsMargin - (below.Count == 0 ? -sheet.Dimensions.Y / 2 : below.Max(TopOf));
        if (rise <= 0)
            return;
        foreach (var part in below)
            part.LocalPosition += new Vector3(0, rise, 0);
        sheet.Dimensions = sheet.Dimensions with { Y = sheet.Dimensions.Y - rise };
        foreach (var part in sheet.Transform.Children)
            part.LocalPosition -= new Vector3(0, rise / 2, 0);
    }

    // The lowest edge of the rows that a group's places hold, or none.
    private static float RowsBottom(Transform group)
    {
        var lowest = float.MaxValue;
        foreach (var place in group.Children)
        {
            foreach (var row in place.Children)
            {
                var isRow = row.GetComponent<WidgetEndGamePlayer>() is not null || row.GetComponent<WidgetEndGameDoublePlayer>() is not null;
                if (isRow && row.GetComponent<ToolkitSlicedSprite>() is { } slab)
                    lowest = Math.Min(lowest, group.LocalPosition.Y + place.LocalPosition.Y + row.LocalPosition.Y - slab.Dimensions.Y / 2);
            }
        }

        return lowest;
    }

    // Whether a part draws anything: a row of buttons whose buttons are all hidden, as between rounds, holds no room under the rows.
    private static bool Shows(Transform part) =>
        part.GetComponent<Renderer>() is not null || part.Children.Any(child => child.SceneObject.ActiveSelf);

    // The upper edge of a part of the sheet, drawn by itself or by its slabs.
    private static float TopOf(Transform part)
    {
        var top = part.GetComponent<ToolkitSlicedSprite>() is { } own ? part.LocalPosition.Y + own.Dimensions.Y / 2 : float.MinValue;
        foreach (var child in part.Children)
        {
            if (child.GetComponent<ToolkitSlicedSprite>() is { } slab)
                top = Math.Max(top, part.LocalPosition.Y + child.LocalPosition.Y + slab.Dimensions.Y / 2);
        }

        return top == float.MinValue ? part.LocalPosition.Y : top;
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
            var before = players.Count;
            AddPlayer(seat.UserVars.KorvaneId, PlayerNames.Of(seat.UserVars), i++);
            if (players.Count > before)
                players[^1].Zone = seat.PlayerPosition;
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
            if (GetChildTransform(FormattableString.Invariant($"{PairPosition}{k + 1}")) is { } parent)
                CreateDoublePlayer(parent, pairsList[k], pairsList[k].First.RoundPoints.Length, k + 1);
        }
    }

    private void InitPrize(bool imWinner, int points, long bet, long bag, bool pairs, int numPlayers)
    {
        GetChildLabel("LabelCoins")?.Text = LocalesExtensions.Signed(imWinner ? (pairs ? bag / 2 : bag) : -bet);
        GetChildLabel("LabelPoints")?.Text = LocalesExtensions.Signed(GetPoints(imWinner, points, bet, numPlayers));
    }

    /// <summary>A number as it is read, in the player's own digits but without grouping.</summary>
    public static string PlainDigits(int number) => LocalesExtensions.Digits(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>A player's or a pair's points as the results write them, in the form the language gives their count.</summary>
    public static string PointsText(long points, string figure) =>
        points == 1 ? Locales.Get("PopupEndGame.NumPoint", figure) : Locales.GetCounted("PopupEndGame.NumPoints", points, figure);
}
