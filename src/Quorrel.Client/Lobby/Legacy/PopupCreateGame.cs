/*
 * Builds the form for a new table and keeps its controls consistent with one another. Init stores
 * the limits, draws the bet slider, picks the current game mode and ticks a player count for it; a
 * frame later FirstShown wires the check boxes and puts saved choices over those ticks. From then
 * on a touch on a player, pairs or private box goes through
 * CheckAndResolveNumPlayersGameModeConflicts, and a slider move or a rounds touch through
 * CheckMinimumBetForRoundsGame. The check boxes themselves hold the chosen options, so they are
 * read back from the scene when needed, while the bet lives in betCoins and the mode in
 * currentGameModeIndex.
 */
using System.Globalization;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>
/// Sets up a new table on the game server: the game mode, two to four players, the bet on a stepped slider and the private, rounds,
/// pairs and fast options, and lists the friends who are online to invite them, or the one player challenged.
/// </summary>
public partial class PopupCreateGame : Popup
{
    public const string NUM_PLAYERS_KEY = "creategame.players";
    public const string ROUNDS_KEY = "creategame.rounds";
    public const string PAIRS_KEY = "creategame.pairs";
    public const string FAST_KEY = "creategame.fast";
    public const long max = CreateGameBets.Max;

    private static readonly int[] PlayerCounts = [2, 3, 4];

    /// <summary>The check box of a player count, or null for a count that has none.</summary>
    public static string? PlayerBoxName(int count) => count switch
    {
        2 => "CheckBoxPlayers2",
        3 => "CheckBoxPlayers3",
        4 => "CheckBoxPlayers4",
        _ => null,
    };

    private DiscreteSlider? slider;
    private ToolkitText? labelBet;
    private bool sliderWired;
    /// <summary>
    /// The balance at the last DrawBet. OnSliderMoved compares with this snapshot so that it agrees
    /// with the slices on the slider, whereas the rounds check reads the live balance.
    /// </summary>
    private long coinsWhenDrawn;

    public bool hasRounds { get; private set; }

    public bool hasPairs { get; private set; } = true;

    public bool hasFast { get; private set; } = true;

    public bool hasPrivate { get; private set; } = true;

    public long minCoins { get; private set; } = 6000;

    public long betCoins { get; private set; }

    public int defaultSliderPercent { get; init; } = 30;

    public float[] sliderSlicesCoins { get; private set; } = [];

    public long roundsGameMinimumBet { get; private set; }

    public int currentGameModeIndex { get; private set; }

    /// <summary>
    /// Zero or more marks a challenge to that user; a negative value means an open table.
    /// </summary>
    public long challengedUserId { get; private set; } = -1;

    public string nickname { get; private set; } = "";

    public bool isFriend { get; private set; }

    public bool usingPrefs { get; private set; }

    private List<KorvaneLib.GameMode> Modes => gameClient?.GameModes ?? [];

    /// <summary>
    /// The index is clamped on each read because the list is fetched anew and may have become
    /// shorter: index 5 with three modes gives the last one, 2. An empty list gives null.
    /// </summary>
    private KorvaneLib.GameMode? CurrentMode => Modes.Count > 0 ? Modes[Math.Clamp(currentGameModeIndex, 0, Modes.Count - 1)] : null;

    private long PlayerCoins => gameClient?.Player.UserVariables.Coins ?? 0;

    public virtual void Init(
        bool hasRounds, bool hasPairs, bool hasFast, bool hasPrivate, long minCoins, int defaultGameModeIndex, long challengedFriendId,
        string nickname, bool isFriend)
    {
        (this.hasRounds, this.hasPairs, this.hasFast, this.hasPrivate) = (hasRounds, hasPairs, hasFast, hasPrivate);
        // Has to be stored before DrawBet, which works out the slices and the starting bet from
        // it.
        this.minCoins = minCoins;
        betCoins = minCoins;
        var challenge = challengedFriendId >= 0;
        ShowKey("LabelTitle", challenge ? "PopupCreateGame.challenge" : "PopupCreateGame.title");
        ShowKey("LabelCreate", challenge ? "PopupCreateGame.challenge" : "PopupCreateGame.create");
        DrawBet();
        (challengedUserId, this.nickname, this.isFriend) = (challengedFriendId, nickname, isFriend);
        RefreshSocialUI();
        // FindIndex gives -1 when no mode has the client's current id, and Max turns that into the
        // first mode.
        currentGameModeIndex = Math.Max(0, Modes.FindIndex(mode => mode.Id == gameClient?.CurrentGameModeId));
        ApplyGameMode();
        SetupModeButtons();
        // Box handlers and saved choices wait a frame, so they come after the ticks that
        // ApplyGameMode sets here.
        this.WaitForFramesAndExec(1, FirstShown);
    }

    /// <summary>Draws the slider of the bets that the player's coins allow and puts it at the share of the balance it starts at.</summary>
    public void DrawBet()
    {
        slider = GetChildWidget<DiscreteSlider>("Slider");
        labelBet = GetChildLabel("LabelBetPrice");
        coinsWhenDrawn = PlayerCoins;
        sliderSlicesCoins = CreateGameBets.Slices(coinsWhenDrawn, minCoins);
        // The starting bet is capped here because the slider handler, which also caps, is not yet
        // attached on the first draw.
        betCoins = Math.Min(CreateGameBets.StartingBet(coinsWhenDrawn, minCoins, defaultSliderPercent, sliderSlicesCoins), max);
        ShowBet();
        if (slider == null)
            return;
        slider.Values = sliderSlicesCoins;
        slider.SetValue(betCoins);
        // DrawBet may run again on the same slider; without this flag each run would add another
        // handler and one move would be handled several times.
        if (!sliderWired)
        {
            sliderWired = true;
            slider.OnValueChanged += (_, _, value) => OnSliderMoved(value);
        }
    }

    /// <summary>
    /// Turns a slider position into the bet, then shows it and applies the rounds minimum. The bet
    /// follows the slider only when the balance at drawing time exceeded minCoins; otherwise the
    /// slider is put back. With minCoins 6000 and a balance of 6000, any move ends at 6000 again.
    /// </summary>
    public void OnSliderMoved(float value)
    {
        if (minCoins < coinsWhenDrawn)
        {
            betCoins = (long)value;
            if (betCoins > max)
            {
                betCoins = max;
                slider?.SetValue(max);
            }
        }
        else
        {
            betCoins = minCoins;
            slider?.SetValue(minCoins);
        }

        ShowBet();
        CheckMinimumBetForRoundsGame();
    }

    /// <summary>A rounds game asks a minimum that the player must own and bet; below it the box unticks or the bet rises.</summary>
    public void CheckMinimumBetForRoundsGame()
    {
        // A minimum below 1 switches the rule off, and a missing or unticked rounds box leaves
        // nothing to check.
        if (roundsGameMinimumBet < 1 || OptionBox(RoundsNode)?.IsChecked() != true)
            return;
        if (PlayerCoins < roundsGameMinimumBet)
        {
            OptionBox(RoundsNode)?.SetChecked(false);
            ShowDialog(
                Locales.Get("PopupGeneric.RoundsGameNotEnoughCoinsTitle"),
                Locales.Get("PopupGeneric.RoundsGameNotEnoughCoinsDesc", roundsGameMinimumBet.ToString(CultureInfo.InvariantCulture)),
                result =>
                {
                    if (result == PopupGeneric.ResultCode.Accept)
                        currentStoreView.Service.OpenCurrencyStore(CurrencyType.Coins);
                }, hasCancel: false, locale: false);
        }
        else if (betCoins < roundsGameMinimumBet)
        {
            // Takes the first slice, in array order, that reaches the minimum: for slices 1000,
            // 5000 and 10000 and a minimum of 3000 that is 5000. Find returns 0 when none does,
            // which cannot be a real match because the minimum is at least 1 here.
            var slice = Array.Find(sliderSlicesCoins, value => value >= roundsGameMinimumBet);
            if (slice == 0)
                CoreLogger.Lobby.Error("No slice found with more coins than desired!");
            else
                slider?.SetValue(slice);
        }
    }

    /// <summary>The number of players the room is asked for: four in pairs, else the ticked box, else two.</summary>
    public int GetNumPlayers()
    {
        // Pairs wins over the player boxes, so a ticked pairs box gives four even if the box for
        // two is ticked. Unlike FindNumPlayers, this method does not ask whether a box is visible.
        if (OptionBox(PairsNode)?.IsChecked() == true)
            return 4;
        foreach (var count in PlayerCounts)
        {
            if (PlayerBox(count)?.IsChecked() == true)
                return count;
        }

        return 2;
    }

    /// <summary>The count of the first box that is shown and ticked, or 0.</summary>
    public int FindNumPlayers()
    {
        foreach (var count in PlayerCounts)
        {
            if (PlayerBox(count) is { } box && box.IsActiveInHierarchy && box.IsChecked())
                return count;
        }

        return 0;
    }

    /// <summary>
    /// Fits the form to the current mode: shows the allowed player boxes, ticks one of them,
    /// settles pairs and private, and writes the mode's name on the create button. Any player count
    /// ticked before is replaced.
    /// </summary>
    public void ApplyGameMode()
    {
        var mode = CurrentMode;
        var allowed = mode?.AllowedNumPlayers ?? [2, 4];
        // The mode's own order decides, not the smallest count: [5, 3, 2] ticks three, since five
        // has no box. If no allowed count has a box the result is 0 and no box is ticked.
        var first = allowed.FirstOrDefault(PlayerCounts.Contains);
        foreach (var count in PlayerCounts)
        {
            PlayerBox(count)?.SetActive(allowed.Contains(count));
            PlayerBox(count)?.SetChecked(count == first);
        }

        CheckAndResolveNumPlayersGameModeConflicts();
        // The call above counts a box only if it is active in the hierarchy and otherwise unticks
        // pairs. This test looks at the tick alone, so forced pairs holds while the box is not yet
        // showing.
        if (mode is { ForcePairs: true } && PlayerBox(4)?.IsChecked() == true)
            OptionBox(PairsNode)?.SetChecked(true);
        if (GetChildLabel("ButtonCreate/LabelMode") is { } label)
        {
            // The one mode that stands in when the server lists none has no name, and so no text of its own.
            if (mode is null || string.IsNullOrEmpty(mode.Name))
                label.SetActive(false);
            else
                label.Text = gameClient?.InitGameModeText(Locales.Get(mode.LocaleKey)) ?? "";
        }
    }

    public void StepGameMode(int delta)
    {
        if (Modes.Count == 0)
            return;
        // C# keeps the sign of a remainder, so the count is added before the second one. With
        // three modes, stepping -1 from 0 gives -1, then 2, then 2, the last mode.
        currentGameModeIndex = ((currentGameModeIndex + delta) % Modes.Count + Modes.Count) % Modes.Count;
        ApplyGameMode();
    }

    /// <summary>Four players play in pairs when the mode forces it and never otherwise; three may have to play in private.</summary>
    public void CheckAndResolveNumPlayersGameModeConflicts()
    {
        var players = FindNumPlayers();
        if (players == 4)
        {
            // With four players and no forced pairs the box keeps the player's own choice. Any
            // other count, including 0 for no visible tick, clears it below.
            if (CurrentMode is { ForcePairs: true })
                OptionBox(PairsNode)?.SetChecked(true);
        }
        else
        {
            OptionBox(PairsNode)?.SetChecked(false);
            if (players == 3 && CurrentMode is { ThreePlayersOnlyInPrivate: true })
                OptionBox(PrivateNode)?.SetChecked(true);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        roundsGameMinimumBet = DefaultGameServerSettings.Options.RoundsGameMinimumBet;
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        GetChildButton("ButtonCreate")?.OnTouched = _ => CreateGame();
        GetChildButton("ButtonInviteFriendsFacebook")?.OnTouched = _ => InviteFriendsFacebook();
        GetChildButton("ButtonInviteFriendsNative")?.OnTouched = _ => ShareLink();
        foreach (var node in OptionNodes)
            GetChildSceneObject(node)?.SetActive(false);
        GetChildSceneObject($"{RoundsNode}/LabelPrice")?.SetActive(false);
        GetChildSceneObject($"{RoundsNode}/SpriteCurrency")?.SetActive(false);
        // The check can open a dialog, so it waits until the intro has played.
        OnIntroFinished += _ => CheckMinimumBetForRoundsGame();
    }

    private void SetupModeButtons()
    {
        var previous = GetChildButton("ButtonGameModePrev");
        var next = GetChildButton("ButtonGameModeNext");
        previous?.OnTouched = _ => StepGameMode(-1);
        next?.OnTouched = _ => StepGameMode(1);
        // With one mode there is nothing to step to, so the arrows and the mode's name go and the
        // create label moves to the button's local origin. With none, the arrows stay but
        // StepGameMode returns at once.
        if (Modes.Count != 1)
            return;
        previous?.SetActive(false);
        next?.SetActive(false);
        GetChildSceneObject("ButtonCreate/LabelMode")?.SetActive(false);
        GetChildTransform("ButtonCreate/LabelCreate")?.LocalPosition = Vector3.Zero;
    }

    private void FirstShown()
    {
        LoadGameConfigs();
        foreach (var count in PlayerCounts)
        {
            var box = PlayerBox(count);
            box?.OnTouched = _ => SelectPlayers(count);
        }

        OptionBox(PairsNode)?.OnTouched = _ => OnPairsTouched();
        OptionBox(PrivateNode)?.OnTouched = _ => CheckAndResolveNumPlayersGameModeConflicts();
        OptionBox(RoundsNode)?.OnTouched = _ => CheckMinimumBetForRoundsGame();
        CheckAndResolveNumPlayersGameModeConflicts();
        // One saved key is enough to load all four; those missing take the defaults in
        // LoadPrefsConfig.
        if (new[] { NUM_PLAYERS_KEY, ROUNDS_KEY, PAIRS_KEY, FAST_KEY }.Any(key => Prefs.HasKey(key)))
            LoadPrefsConfig();
    }

    /// <summary>
    /// Makes the player boxes behave as radio buttons: touching the ticked one ticks it again
    /// instead of leaving no count chosen.
    /// </summary>
    private void SelectPlayers(int count)
    {
        foreach (var other in PlayerCounts)
            PlayerBox(other)?.SetChecked(other == count);
        CheckAndResolveNumPlayersGameModeConflicts();
    }

    private void OnPairsTouched()
    {
        // Pairs needs four players, so touching it moves the count to four first; the conflict
        // check would otherwise clear pairs again.
        if (PlayerBox(4)?.IsChecked() != true)
            SelectPlayers(4);
        // A mode that forces pairs does not let the player untick it.
        if (CurrentMode is { ForcePairs: true })
            OptionBox(PairsNode)?.SetChecked(true);
        CheckAndResolveNumPlayersGameModeConflicts();
    }

    private void LoadPrefsConfig()
    {
        usingPrefs = true;
        // Anything but 3 or 4 becomes 2, so a stored 7 still ticks a box that exists.
        var players = Prefs.Get(NUM_PLAYERS_KEY, 2) is var saved and (3 or 4) ? saved : 2;
        foreach (var count in PlayerCounts)
            PlayerBox(count)?.SetChecked(count == players);
        OptionBox(RoundsNode)?.SetChecked(Prefs.Get(ROUNDS_KEY, 0) == 1);
        OptionBox(PairsNode)?.SetChecked(Prefs.Get(PAIRS_KEY, 0) == 1);
        OptionBox(FastNode)?.SetChecked(Prefs.Get(FAST_KEY, 0) == 1);
    }

    private void SaveConfig()
    {
        // Saves the count as GetNumPlayers sees it, so ticked pairs is stored as four players. The
        // first three writes pass save: false and the last leaves the default, so it should stay
        // last.
        Prefs.Set(NUM_PLAYERS_KEY, GetNumPlayers(), save: false);
        Prefs.Set(ROUNDS_KEY, Ticked(RoundsNode) ? 1 : 0, save: false);
        Prefs.Set(PAIRS_KEY, Ticked(PairsNode) ? 1 : 0, save: false);
        Prefs.Set(FAST_KEY, Ticked(FastNode) ? 1 : 0);
    }

    // A label that keeps its own key would write that key back over a text set here when it starts, so its key is changed instead.
    private void ShowKey(string name, string key)
    {
        if (GetChildWidget<LocalizedLabel>(name) is { } localized)
            localized.SetLabelText(key);
        else
            GetChildLabel(name)?.Text = Locales.Get(key);
    }

    private void ShowBet() => labelBet?.Text = Math.Min(betCoins, max).ToStringLocale();

    /// <summary>
    /// An option whose node is hidden counts as off, whatever its box says, so a mark left on an
    /// option not on offer is not saved.
    /// </summary>
    private bool Ticked(string node) => GetChildSceneObject(node) is { ActiveInHierarchy: true } && OptionBox(node)?.IsChecked() == true;

    private CheckBox? PlayerBox(int count) => PlayerBoxName(count) is { } name ? GetChildCheckBox(name) : null;

    private CheckBox? OptionBox(string node) => GetChildCheckBox($"{node}/CheckBox");
}
