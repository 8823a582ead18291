namespace Quorrel.MatchView.Legacy;

/// <summary>
/// The table of points between the rounds of a rounds match, with the time left until the next round, and again at the end of such
/// a match with the prize and the ways on. Between rounds it has no buttons and goes when its time is up.
/// </summary>
public class PopupEndRound : PopupEndGame
{
    public const int DefaultSecondsBetweenRounds = 20;

    /// <summary>What the sheet keeps below its last row between rounds.</summary>
    private const float MarginBelowRows = 84;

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

    public override int[] GetPlayerPointsPerRound(int posPlayer) =>
        [.. finalPointsPerRound.Select(round => round is int[] points && posPlayer >= 0 && posPlayer < points.Length ? points[posPlayer] : 0)];

    public void InitEndGame(bool imWinner, int points, IList<SceneObject?> playerBoxes, WireArray finalPointsPerRound, int[] finalPoints,
        long bet, long bag, bool pairs, bool inverseSort, bool hasPoints)
    {
        this.finalPointsPerRound = finalPointsPerRound;
        labelSubTitle?.SceneObject.SetActive(false);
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
        var seconds = Math.Max(0, (int)remainingTime);
        subtitle.Text = Locales.Get("PopupEndRound.NumSubTitle", LocalesExtensions.Digits(" 00:" + seconds.ToString("D2", System.Globalization.CultureInfo.InvariantCulture)));
        if (remainingTime <= 0)
            Close();
    }

    // Nothing stands below the rows between rounds: the sheet ends under the last of them, and what it holds comes down with its
    // top, so that the shorter table stays in the middle of the screen.
    private void FitSheetToRows()
    {
        if (GetChildWidget<ToolkitSlicedSprite>("Sheet") is not { } sheet)
            return;
        var lowest = float.MaxValue;
        foreach (var group in sheet.Transform.Children.Where(part => part.SceneObject.ActiveSelf))
        {
            foreach (var place in group.Children)
            {
                foreach (var row in place.Children)
                {
                    if (row.GetComponent<ToolkitSlicedSprite>() is { } slab)
                        lowest = Math.Min(lowest, group.LocalPosition.Y + place.LocalPosition.Y + row.LocalPosition.Y - slab.Dimensions.Y / 2);
                }
            }
        }

        var height = sheet.Dimensions.Y / 2 - (lowest - MarginBelowRows);
        if (lowest == float.MaxValue || height >= sheet.Dimensions.Y)
            return;
        var drop = new Vector3(0, (sheet.Dimensions.Y - height) / 2, 0);
        sheet.Dimensions = sheet.Dimensions with { Y = height };
        foreach (var part in sheet.Transform.Children)
            part.LocalPosition -= drop;
    }

    private void InitRoundMarkers(int numRound)
    {
        for (var pos = 1; pos <= 3; pos++)
            GetChildWidget<EndRoundRoundWidget>($"WidgetRound{pos}")?.Init(numRound, pos);
    }
}
