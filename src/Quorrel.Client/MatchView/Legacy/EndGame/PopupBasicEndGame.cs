/*
 * Fills the end-of-match popup from the list of results. OnAwake looks up the pictures and reward
 * rows and wires the two buttons, so it has to run before Init, which uses those lookups. Init
 * finds the local player's result, and in a pairs room the partner's, then sets pictures, texts,
 * rewards and buttons from it. The texts come from keys built on the result's reason, with
 * TextReason choosing a fallback. Rows are laid out after their children have been switched on or
 * off, so hidden ones take no place.
 */
using Quorrel.LegacyUI;

namespace Quorrel.MatchView.Legacy;

/// <summary>The older end of a match: the local player's outcome on a band, the pictures, the coins, experience and trophies won, and the way on.</summary>
public class PopupBasicEndGame : PopupEndGameBase
{
    // The band is the kit's Go slab for a win and its Danger slab for a loss, its title outlined in the slab's edge colour.
    public const string WinBand = "slab-go";
    public const string LoseBand = "slab-danger";
    public static readonly Color WinEdge = Color.FromRgb(0x1F9440);
    public static readonly Color LoseEdge = Color.FromRgb(0xB52434);

    private AvatarLayout avatarLayoutMain = null!;
    private AvatarLayout avatarLayoutPair = null!;
    private BenefitsLayout benefitsLayout = null!;

    /// <summary>
    /// Stays null until Init finds a result with the local player's id.
    /// </summary>
    public KorvaneLib.MatchResult? LocalResult { get; private set; }

    public KorvaneLib.MatchResult? PartnerResult { get; private set; }

    /// <summary>
    /// OnAwake calls this, so an override cannot count on LocalResult being set.
    /// </summary>
    public virtual void DismissManualAbsent() => GameClient.Current?.CloseManualAbsentPopup();

    public virtual void HideButtonContinue() => GetChildSceneObject("ButtonPlayAgain")?.SetActive(false);

    public void Init(KorvaneLib.MatchResult[] matchResults)
    {
        var client = GameClient.Current;
        // Without a client the id is 0 and the room counts as not pairs.
        var localId = client?.GetPlayerKorvaneId() ?? 0;
        // A list without the local player leaves the popup as it was: no result is stored and no
        // text is set.
        if (Array.Find(matchResults, result => result.IdUser == localId) is not { } local)
            return;
        LocalResult = local;
        InitCommon(local.IsWinner);
        var pairs = client?.GetRoomPairs() ?? false;
        // The partner is the first other player with the same outcome: if the local player lost,
        // the other loser is taken. This relies on both players of a pair sharing IsWinner.
        PartnerResult = pairs ? Array.Find(matchResults, result => result.IsWinner == local.IsWinner && result.IdUser != localId) : null;
        ShowAvatar(avatarLayoutMain, local);
        // Outside pairs the second picture is switched off; in a pairs room whose partner is not
        // in the results it is left as it stands.
        if (PartnerResult is { } partner)
            ShowAvatar(avatarLayoutPair, partner);
        else if (!pairs)
            avatarLayoutPair.Avatar?.SetActive(false);
        GetChildWidget<GridLayout>("PlayerContainer")?.Layout(includeInactive: false);

        var reason = TextReason(local.Reason);
        var paid = IsCreditsPaid();
        GetChildLabel("LabelBandOutcome")?.Text = Locales.Get($"{reason}.title");
        // The test is on the reason after the fallback, so a loss whose own cause has no texts
        // also gets the paid wording in a paid room.
        GetChildLabel("LabelOutcomeReason")?.Text = reason == "normal.lose" && paid ? Locales.Get("normal.paid.text") : Locales.Get($"{reason}.text");
        GetChildLabel("LabelRematch")?.Text = Locales.Get($"{reason}.rematch");
        GetChildLabel("LabelToLobby")?.Text = Locales.Get($"{reason}.tolobby");
        ShowRewards(local);
        ShowButtons(paid);
    }

    /// <summary>A reason whose cause has no texts of its own falls back to the normal texts of its outcome.</summary>
    public static string TextReason(string reason)
    {
        // The text key alone decides: a reason that has it is also used for the title, rematch and
        // lobby keys.
        if (Locales.HasKey($"{reason}.text"))
            return reason;
        var cause = reason.Split('.')[0];
        // Swaps the part before the first dot for "normal" and keeps the rest: "cause.lose"
        // becomes "normal.lose". A reason without a dot becomes plain "normal".
        return "normal" + reason.Replace(cause, "", StringComparison.Ordinal);
    }

    /// <summary>Trophies with their sign: "+3", "-2", and "+0" for none, the sign where the reading starts as for every other amount.</summary>
    public static string SignedTrophies(int trophies) => Quorrel.Assets.LocalesExtensions.Signed(trophies);

    protected override void OnAwake()
    {
        base.OnAwake();
        avatarLayoutMain = FindAvatarLayout("AvatarMain");
        avatarLayoutPair = FindAvatarLayout("AvatarPair");
        // The labels go in as experience, trophy, coin, while the rows before them go coins,
        // experience, trophy. The labels share one type, so a swapped pair would still compile and
        // show amounts in the wrong rows.
        benefitsLayout = new BenefitsLayout(
            GetChildSceneObject("BenefitsCoins"), GetChildSceneObject("BenefitsExperience"), GetChildSceneObject("BenefitsTrophy"),
            GetChildLabel("LabelExpAmount"), GetChildLabel("LabelTrophyAmount"), GetChildLabel("LabelCoinAmount"), GetChildSprite("SpriteTrophy"));
        DismissManualAbsent();
        GetChildButton("ButtonBackToLobby")?.OnTouched = _ => ExitGame();
        GetChildButton("ButtonPlayAgain")?.OnTouched = _ => RepeatGame();
    }

    /// <summary>
    /// One of the four is enough: fast, pairs, more than one round, or private. Without a client
    /// the answer is false.
    /// </summary>
    private static bool IsCreditsPaid() => GameClient.Current is { } client
        && (client.GetRoomFast() || client.GetRoomPairs() || client.GetRoomRounds() > 1 || client.GetRoomPrivate());

    /// <summary>
    /// The picture and crown are looked up by path below the named object. A missing child gives
    /// null, which the later calls skip.
    /// </summary>
    private AvatarLayout FindAvatarLayout(string name) =>
        new(GetChildSceneObject(name), GetChildWidget<AvatarRemoteSprite>($"{name}/SpriteAvatar"), GetChildSceneObject($"{name}/SpriteCrown"));

    private static void ShowAvatar(AvatarLayout layout, KorvaneLib.MatchResult result)
    {
        layout.SpriteAvatar?.SetAvatarSprite(result.IdUser, AvatarType.MediumAvatar, null);
        layout.SpriteCrown?.SetActive(result.IsWinner);
    }

    private void ShowRewards(KorvaneLib.MatchResult local)
    {
        GetChildSprite("BandOutcomeBg")?.SetSprite(local.IsWinner ? WinBand : LoseBand);
        GetChildLabel("LabelBandOutcome")?.OutlineColor = local.IsWinner ? WinEdge : LoseEdge;
        benefitsLayout.BenefitsTrophy?.SetActive(DefaultGameServerSettings.NewRankingActive);
        // The coin row needs at least one coin; at 0 or below it is hidden, though its label is
        // still filled.
        benefitsLayout.BenefitsCoins?.SetActive(local.Coins >= 1);
        benefitsLayout.BenefitsCoinAmountLabel?.Text = Quorrel.Assets.LocalesExtensions.Signed(local.Coins);
        benefitsLayout.BenefitsExpAmountLabel?.Text = Quorrel.Assets.LocalesExtensions.Signed(local.Points);
        benefitsLayout.BenefitsTrophyAmountLabel?.Text = SignedTrophies(local.Trophies);
        benefitsLayout.BenefitsTrophySprite?.SetSprite(local.IsWinner ? "trophy-win" : "trophy-lose");
        GetChildWidget<GridLayout>("BenefitsContainer")?.Layout(includeInactive: false);
    }

    /// <summary>
    /// A paid room hides the rematch button in both steps. In an unpaid room it stays as it was,
    /// unless RookieHideButtons is on: then it is shown, except in a rookie room.
    /// </summary>
    private void ShowButtons(bool paid)
    {
        var again = GetChildSceneObject("ButtonPlayAgain");
        if (paid)
            again?.SetActive(false);
        // A missing client gives null, which is not true, and so counts as not a rookie room.
        if (DefaultGameServerSettings.Options.RookieHideButtons)
            again?.SetActive(GameClient.Current?.GetRoomRookie() != true && !paid);
        GetChildWidget<GridLayout>("ButtonsContainer")?.LayoutLater();
    }

    /// <summary>One player's picture with its crown.</summary>
    private sealed record AvatarLayout(SceneObject? Avatar, AvatarRemoteSprite? SpriteAvatar, SceneObject? SpriteCrown);

    /// <summary>The coins, experience and trophies won, each with its amount.</summary>
    private sealed record BenefitsLayout(
        SceneObject? BenefitsCoins, SceneObject? BenefitsExperience, SceneObject? BenefitsTrophy, ToolkitText? BenefitsExpAmountLabel,
        ToolkitText? BenefitsTrophyAmountLabel, ToolkitText? BenefitsCoinAmountLabel, ToolkitSprite? BenefitsTrophySprite);
}
