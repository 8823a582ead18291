namespace Quorrel.MatchView.Legacy;

/// <summary>One of the three round markers of the rounds popup: ticked once its round is played, a clock until then.</summary>
public class EndRoundRoundWidget : Node
{
    public static readonly Color COLOR_PLAYED = Color.FromBytes(217, 211, 218, 255);
    public static readonly Color COLOR_NOT_PLAYED = Color.FromBytes(217, 211, 218, 178);

    private ToolkitText? labelRoundTitle;

    public void Init(int numRound, int pos)
    {
        labelRoundTitle ??= GetChildLabel("LabelRoundTitle");
        labelRoundTitle?.Text = Locales.Get("PopupEndRound.NumRound", PopupEndGame.PlainDigits(pos));
        var played = numRound >= pos;
        GetComponent<ToolkitSprite>()?.Color = played ? COLOR_PLAYED : COLOR_NOT_PLAYED;
        GetChildSceneObject("SpriteCheck")?.SetActive(played);
        GetChildSceneObject("SpriteClock")?.SetActive(!played);
    }
}
