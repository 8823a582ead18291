/*
 * Shows the points table between rounds with a countdown that closes it, or the same table as the
 * final result of a rounds match. InitEndRound and InitEndGame are the two ways in: both store the
 * points per round first, then have the inherited code build the rows, which calls back into
 * GetPlayerPointsPerRound. The sign of remainingTime tells the two uses apart, as OnUpdate counts
 * down and closes the popup only from a time above zero.
 */
namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The table of points between the rounds of a rounds match, with the time left until the next round, and again at the end of such
/// a match with the prize and the ways on. Between rounds it has no buttons and goes when its time is up.
/// </summary>
public class PopupEndRound : PopupEndGame
{
    public const int DefaultSecondsBetweenRounds = 20;

    private float remainingTime = DefaultSecondsBetweenRounds;
    private KorvaneLib.Button? buttonClose;
    private ToolkitText? labelSubTitle;
    private WireArray finalPointsPerRound = [];

    public float RemainingTime => remainingTime;

    public bool IsEndGame => endGame;

    // Between rounds the player may still be away; the popup of absence stays.
    public override void DismissManualAbsent()
    {
    }

    /// <summary>
    /// Gives one figure per stored round, in round order, so the array's length is the number of
    /// rounds InitPlayers passes to a row. A round that is no int array, or has no entry for the
    /// place, counts as 0: rounds [10, 20] and [5] give place 1 the figures 20 and 0.
    /// </summary>
    public override int[] GetPlayerPointsPerRound(int posPlayer) =>
        [.. finalPointsPerRound.Select(round => round is int[] points && posPlayer >= 0 && posPlayer < points.Length ? points[posPlayer] : 0)];

    public void InitEndGame(bool imWinner, int points, IList<SceneObject?> playerBoxes, WireArray finalPointsPerRound, int[] finalPoints,
        long bet, long bag, bool pairs, bool inverseSort, bool hasPoints)
    {
        // Must be stored before Init, which builds the rows and reads it through AddPlayer.
        this.finalPointsPerRound = finalPointsPerRound;
        labelSubTitle?.SceneObject.SetActive(false);
        // A time at or below zero keeps OnUpdate from closing the final result.
        remainingTime = -1;
        endGame = true;
        Init(imWinner, points, playerBoxes, finalPoints, bet, bag, pairs, inverseSort, hasPoints);
        InitRoundMarkers(finalPointsPerRound.Count);
    }

    public void InitEndRound(IList<SceneObject?> playerBoxes, int numRound, WireArray finalPointsPerRound, int[] finalPoints,
        int inBetweenRoundsTime, bool pairs, bool inverseSort, bool hasPoints)
    {
        this.hasPoints = hasPoints;
        this.finalPoints = finalPoints;
        this.finalPointsPerRound = finalPointsPerRound;
        endGame = false;
        remainingTime = inBetweenRoundsTime;
        labelTitle?.Text = Locales.Get("PopupEndRound.NumTitle", PlainDigits(numRound));
        labelSubTitle?.Text = Locales.Get("PopupEndRound.NumSubTitle", PlainDigits(inBetweenRoundsTime));
        buttonContinue?.SceneObject.SetActive(false);
        GetChildSceneObject("ButtonShare")?.SetActive(false);
        buttonClose?.SceneObject.SetActive(false);
        GetChildSceneObject("Prize")?.SetActive(false);
        SetPlayers(playerBoxes, finalPoints, inverseSort, sort: !pairs);
        InitPlayers(pairs, inverseSort, sort: !pairs);
        // Measured after the rows are made and the prize and buttons hidden, since the fit counts
        // active parts alone.
        FitSheetToRows();
        InitRoundMarkers(numRound);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        buttonClose = GetChildButton("ButtonClose");
        buttonClose?.OnTouched += _ => Close();
        labelSubTitle = GetChildLabel("LabelSubtitle");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (remainingTime <= 0 || labelSubTitle is not { SceneObject.ActiveSelf: true } subtitle)
            return;
        remainingTime -= Clock.DeltaTime;
        // The cast drops the fraction, so 9.7 seconds left reads 00:09, and the floor of 0 keeps a
        // long last frame from giving a negative figure.
        var seconds = Math.Max(0, (int)remainingTime);
        subtitle.Text = Locales.Get("PopupEndRound.NumSubTitle", LocalesExtensions.Digits("00:" + seconds.ToString("D2", System.Globalization.CultureInfo.InvariantCulture)));
        if (remainingTime <= 0)
            Close();
    }

    private void InitRoundMarkers(int numRound)
    {
        for (var pos = 1; pos <= 3; pos++)
            GetChildWidget<EndRoundRoundWidget>($"WidgetRound{pos}")?.Init(numRound, pos);
    }
}
