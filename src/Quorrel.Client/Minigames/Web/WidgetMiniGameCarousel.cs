/*
 * Loads the minigame list when the widget starts and lets the player step through it. Init finds
 * the child widgets and sends the request; its answer goes to ParseMiniGames, which fills the list
 * and hands over to InitCarouselLogic to draw and connect the buttons. From then on the arrows
 * change index, whose setter redraws, and the middle button opens the entry that Shown returns.
 */
using KorvaneLib.Model.Minigame;
using Button = KorvaneLib.Button;

namespace Quorrel.Minigames;

/// <summary>
/// The older lobby's minigame carousel: the server's list, browsed with two arrows, and a button that opens the minigame shown, as
/// the native slot machine when the server says so or as a web minigame, which opens at the lobby's minigame anchor.
/// </summary>
public class WidgetMiniGameCarousel : Node
{
    public const string LIST_URL = WebRoutes.Web.GameMinigameList;
    public const string V1_SLOTS = "minislots";
    public const string V2_SLOTS = "minislots_v2";
    public const string DURORED_SLOTS = "minislots_v2_durored";

    /// <summary>
    /// Entries of these types are dropped while parsing, so positions and the arrows' limits count
    /// only the minigames that can be shown.
    /// </summary>
    private static readonly MinigameWrapper.MinigameType[] Hidden =
        [MinigameWrapper.MinigameType.EXTRA_BONUS, MinigameWrapper.MinigameType.UNSUPPORTED, MinigameWrapper.MinigameType.SHOOT];

    private int _index;
    /// <summary>
    /// Set once the touch handlers are attached. A later list runs InitCarouselLogic again, and
    /// without this flag one touch would then move two steps.
    /// </summary>
    private bool bound;

    public List<MinigameModel> minigames { get; } = [];

    public Button? leftButton { get; private set; }

    public Button? rightButton { get; private set; }

    public Button? minigameButton { get; private set; }

    public RemoteSprite? minigameSprite { get; private set; }

    /// <summary>
    /// The setter does not clamp the value; the arrows stay in range because RefreshCarousel hides
    /// each one at its end of the list.
    /// </summary>
    public int index
    {
        get => _index;
        set
        {
            _index = value;
            RefreshCarousel();
        }
    }

    /// <summary>
    /// Null for an empty list or a position outside it, which OpenMinigame takes as nothing to
    /// open.
    /// </summary>
    public MinigameModel? Shown => _index >= 0 && _index < minigames.Count ? minigames[_index] : null;

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    public void Init()
    {
        leftButton = GetChildWidget<Button>("LeftButton");
        rightButton = GetChildWidget<Button>("RightButton");
        minigameButton = GetChildWidget<Button>("MinigameButton");
        minigameSprite = minigameButton?.GetComponent<RemoteSprite>();
        // The arrows stay hidden until a list arrives, and remain so if the request fails.
        leftButton?.SetActive(false);
        rightButton?.SetActive(false);
        MinigameApiRequests.GetMinigamesList(ParseMiniGames, error => KVLog.E(LogCat.Minigames, "The minigame list could not be loaded: {0}", error));
    }

    public void ParseMiniGames(string? text)
    {
        KVLog.L(LogCat.HTTP, "Received minigames data: {0}", text);
        // Only this exact text counts as empty, and it leaves the list and the buttons as they
        // were; an answer without a "minigames" list goes on and clears them.
        if (text == "{}")
        {
            KVLog.W(LogCat.HTTP, "Minigames came empty");
            return;
        }

        minigames.Clear();
        foreach (var entry in text.FromJSONString().GetList("minigames") ?? [])
        {
            var minigame = new MinigameModel(entry);
            if (!Hidden.Contains(minigame.MinigameType))
            {
                minigames.Add(minigame);
            }
        }

        InitCarouselLogic();
    }

    public void InitCarouselLogic()
    {
        RefreshCarousel();
        if (bound)
        {
            return;
        }

        bound = true;
        leftButton?.OnTouched += _ => index--;
        rightButton?.OnTouched += _ => index++;
        minigameButton?.OnTouched += _ => OpenMinigame();
    }

    public void RefreshCarousel()
    {
        if (minigames.Count == 0)
        {
            leftButton?.SetActive(false);
            rightButton?.SetActive(false);
            minigameSprite?.SetActive(false);
            return;
        }

        // With three entries, position 0 hides the left arrow and position 2 the right; with a
        // single entry both are hidden.
        leftButton?.SetActive(_index > 0);
        rightButton?.SetActive(_index != minigames.Count - 1);
        minigameSprite?.SetActive(true);
        // An entry without a picture path leaves the sprite's picture unchanged.
        if (Shown is { GraphicResources.Path: { Length: > 0 } path })
        {
            minigameSprite?.SetSprite(path);
        }
    }

    public void OpenMinigame()
    {
        if (Shown is not { } minigame)
        {
            return;
        }

        if (minigame.Uid is V1_SLOTS or V2_SLOTS or DURORED_SLOTS)
        {
            if (DefaultGameServerSettings.Options.MinislotsNative)
            {
                OpenPopupMiniGame(minigame.Uid);
            }
            else
            {
                // The web version opens the uid held by the client rather than the one shown, and
                // the first slot machine if the client has none.
                WidgetMiniGameView.OpenInScene(GameClient.Current?.MinigameUid ?? V1_SLOTS);
            }

            return;
        }

        WidgetMiniGameView.OpenInScene(minigame.Uid);
    }

    public virtual void OpenPopupMiniGame(string uid) => GameController.GetCurrentScene()?.OpenPopupUnique<PopupMiniGame>(popup => popup.Init(uid, ""));
}
