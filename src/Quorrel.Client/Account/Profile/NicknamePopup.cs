using System.Text.RegularExpressions;
using KorvaneLib;
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Account;

/// <summary>
/// A guest picks a new nickname: what they type is cleaned and checked here, the backend stores it, and the confirm button then logs
/// in to the game server again so that everybody sees the new name.
/// </summary>
public partial class NicknamePopup : BaseUIView
{
    public const string CLOSE_BUTTON = "CLOSE_BUTTON";
    public const string INVALID_NICKNAME_KEY = "PopupChangeNick.nickInvalid";
    public const string VALID_NICKNAME_KEY = "PopupChangeNick.nickValid";
    public const string ALERT_NICKNAME_KEY = "Generic.NicknameAlert";
    public const string NICKNAME_CHANGED_KEY = "Generic.NicknameChanged";

    /// <summary>Said in place of the valid hint when the name typed is longer than the popup keeps.</summary>
    public const string CUT_NICKNAME_KEY = "Generic.NicknameCut";

    /// <summary>What the empty field shows.</summary>
    public const string PLACEHOLDER_KEY = "profile.NicknamePlaceholder";
    public const float TWEEN_SECONDS = 0.2f;
    public const string VALID_REGEX_PATTERN = @"[^a-zA-Z0-9|\.\-_]+";

    private static readonly Color InvalidColor = new(1f, 0f, 0f, 1f);

    internal UI.Button confirmButton = null!;
    internal SceneObject closeButton = null!;
    internal CanvasTextInput inputField = null!;
    internal CanvasText inputText = null!;
    internal CanvasText infoText = null!;
    internal LocalizedLabel infoTextLocalized = null!;
    internal LocalizedLabel successText = null!;
    internal int maxChars = 13;
    internal int minChars = 4;
    internal Color mainColor;
    internal Color greenColor;

    private string? newNickname;
    private string defaultNickname = "";
    private bool changed;
    private bool sentCut;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        if (parameters?.GetValueOrDefault(CLOSE_BUTTON) is bool shown)
        {
            closeButton.SetActive(shown);
        }

        return base.Initialize(parameters);
    }

    /// <summary>
    /// Closes the popup. Once the backend has taken the new name the close button logs in again as the confirm button does, so that
    /// the game server, and with it the header and the profile, call the player by the name the popup has just announced.
    /// </summary>
    public void Exit()
    {
        if (changed)
        {
            Reconnect();
            return;
        }

        Quit().Forget();
    }

    public void Confirm()
    {
        if (!IsNicknameValid())
        {
            OnInvalidNickname(null);
            return;
        }

        sentCut = IsCut();
        ChangeNicknameGuestManager.Instance.ChangeGuestNickname(newNickname!, OnNicknameUpdated, OnInvalidNickname);
    }

    internal string CleanNickname() => newNickname = Cleaned(inputText.Text ?? "");

    /// <summary>
    /// A name is sent only with enough characters once cleaned, and never the one the field started with, nor its placeholder or
    /// what cleans to it.
    /// </summary>
    internal bool IsNicknameValid()
    {
        var nickname = CleanNickname();
        return nickname.Length > 0 && nickname.Length >= minChars && !string.Equals(nickname, defaultNickname, StringComparison.Ordinal)
            && !string.Equals(nickname, Cleaned(Locales.Get(PLACEHOLDER_KEY)), StringComparison.Ordinal);
    }

    private string Cleaned(string typed)
    {
        var kept = ValidCharacters().Replace(typed.TrimEnd('|'), "");
        return kept.Length > maxChars ? kept[..maxChars] : kept;
    }

    protected override void OnStart()
    {
        base.OnStart();
        defaultNickname = inputText.Text ?? "";
        confirmButton.Clicked += Confirm;
        inputField.Submitted += OnSubmitted;
        inputField.Selected += OnSelectedInput;
        inputField.Deselected += OnDeselectedInput;
        infoTextLocalized.SetLabelText(ALERT_NICKNAME_KEY, newNickname, minChars, maxChars);
    }

    protected override void OnDie()
    {
        confirmButton.RemoveClickListeners();
        inputField.Submitted -= OnSubmitted;
        inputField.Selected -= OnSelectedInput;
        inputField.Deselected -= OnDeselectedInput;
        base.OnDie();
    }

    private void OnSelectedInput(string _)
    {
        confirmButton.Interactable = true;
        ShowHint(mainColor, ALERT_NICKNAME_KEY);
    }

    private void OnSubmitted(string _) => OnDeselectedInput(_);

    private void OnDeselectedInput(string _)
    {
        if (!IsNicknameValid())
        {
            OnInvalidNickname(null);
            return;
        }

        confirmButton.Interactable = true;
        ShowHint(greenColor, IsCut() ? CUT_NICKNAME_KEY : VALID_NICKNAME_KEY);
    }

    private bool IsCut() => ValidCharacters().Replace((inputText.Text ?? "").TrimEnd('|'), "").Length > maxChars;

    // A name that another player holds is said to be taken, and one kept for the game said to be kept; any other refusal shows the
    // rule, which says what the player can do about it.
    private void OnInvalidNickname(string? refusal)
    {
        if (this == null)
        {
            return;
        }

        confirmButton.Interactable = false;
        ShowHint(InvalidColor, ChangeNicknameGuestManager.IsNameRefusal(refusal) ? refusal! : INVALID_NICKNAME_KEY);
    }

    private void OnNicknameUpdated(ChangeNicknameGuestModel? _)
    {
        if (this == null)
        {
            return;
        }

        changed = true;
        confirmButton.RemoveClickListeners();
        confirmButton.Clicked += Reconnect;
        successText.SceneObject.SetActive(true);
        successText.SetLabelText(NICKNAME_CHANGED_KEY, newNickname);
        confirmButton.Interactable = true;
        inputField.SceneObject.SetActive(false);
        // Once the name is taken the hint would read as a rule with nothing left to type, so it goes; a name that lost its end to
        // the length keeps it to say so, however the name was sent, from the field or after leaving it.
        if (sentCut)
        {
            ShowHint(greenColor, CUT_NICKNAME_KEY);
            return;
        }

        infoText.SceneObject.SetActive(false);
    }

    private void Reconnect()
    {
        GameClient.Get()?.Reconnect();
        Quit().Forget();
    }

    private void ShowHint(Color color, string key)
    {
        infoText.ColorTo(color, TWEEN_SECONDS).OwnedBy(SceneObject);
        // The rule's lengths come from this screen's settings, so that the hint says what it will accept.
        infoTextLocalized.SetLabelText(key, newNickname, minChars, maxChars);
    }

    [GeneratedRegex(VALID_REGEX_PATTERN)]
    private static partial Regex ValidCharacters();
}
