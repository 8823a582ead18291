using System.Text.RegularExpressions;
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>
/// The guest chooses a nickname: the text is cleaned and checked here, then the backend takes it, the popup says so and the game logs
/// in again under the new name; after that its button only closes it.
/// </summary>
public partial class PopupChangeNicknameGuest : PopupChangeGuest
{
    public const string ASSETS_CHANGE_NICKNAME = "PopupChangeNickname";
    public const string KEY_PLAY = "Generic.Play";
    public const string KEY_POST_TITLE = "PopupChangeNicknameGuest.Posttitle";
    public const string KEY_POST_SUBTITLE = "PopupChangeNicknameGuest.Postsubtitle";
    public const string KEY_INVALID_NICK = "PopupChangeNick.nickInvalid";
    public const string KEY_CUT_NICK = "Generic.NicknameCut";
    public const float DEFAULT_SCALE = 1.0f;
    public const float TIME_ANIMATION_SCALE = 0.9f;
    public const int MaxNickLength = 11;
    public const int MinNickLength = 4;

    public ToolkitText? labelNewNick { get; private set; }

    public TextField? textFieldNewNick { get; private set; }

    public ToolkitText? labelNewAcceptedNick { get; private set; }

    public LocalizedLabel? localizeLabelAcceptButton { get; private set; }

    public LocalizedLabel? localizeLabelTitle { get; private set; }

    public LocalizedLabel? localizeLabelSubTitle { get; private set; }

    public LocalizedLabel? localizeLabelInfo { get; private set; }

    public Node? nodePopBoxEnd { get; private set; }

    public string newFormatedNick { get; private set; } = "";

    public string defaultTextTextfield { get; private set; } = "";

    /// <summary>The backend took the nickname and the game has logged in again: the button only closes the popup now.</summary>
    public bool IsDone { get; private set; }

    /// <summary>What was sent is shorter than what was typed, once cleaned: the player is told so beside the name taken.</summary>
    public bool WasCut { get; private set; }

    public override void Init(bool hasCloseButton, Action? openNextCustomPopupOnClose, List<FastPromo>? promos)
    {
        defaultPopupAssetsFolder = ASSETS_CHANGE_NICKNAME;
        textFieldNewNick?.RegisterOnSubmitDelegate(field => field.HideKeyboard());
        base.Init(hasCloseButton, openNextCustomPopupOnClose, promos);
    }

    /// <summary>Drops the trailing caret bars and every character a nickname may not hold, and keeps the first eleven.</summary>
    public static string CleanNickname(string typed)
    {
        var kept = KeptCharacters(typed);
        return kept.Length > MaxNickLength ? kept[..MaxNickLength] : kept;
    }

    private static string KeptCharacters(string typed) => NotInNickname().Replace(typed.TrimEnd('|'), "");

    public override void AcceptButtonOnTouch()
    {
        if (IsDone)
        {
            Close();
            return;
        }

        acceptButton?.Disable();

        // An empty field shows its placeholder in the label: what is typed is the field's own text, and neither the placeholder nor
        // a name that cleans to it is ever sent.
        var typed = textFieldNewNick?.GetText() ?? labelNewNick?.Text ?? "";
        newFormatedNick = CleanNickname(typed);
        WasCut = KeptCharacters(typed).Length > MaxNickLength;
        if (newFormatedNick.Length >= MinNickLength && newFormatedNick != CleanNickname(defaultTextTextfield))
        {
            ChangeNicknameGuestManager.Instance.ChangeGuestNickname(newFormatedNick, OnSuccess, OnRefused);
            return;
        }

        acceptButton?.Enable(true);
        localizeLabelInfo?.SetLabelText(KEY_INVALID_NICK, newFormatedNick, MinNickLength, MaxNickLength);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        labelNewNick = GetChildLabel("LabelNewNick");
        textFieldNewNick = GetChildWidget<TextField>("TextFieldNewNick");
        labelNewAcceptedNick = GetChildLabel("LabelNewAcceptedNick");
        localizeLabelAcceptButton = GetChildWidget<LocalizedLabel>("ButtonAccept/Label");
        localizeLabelTitle = GetChildWidget<LocalizedLabel>("LabelTitle");
        localizeLabelSubTitle = GetChildWidget<LocalizedLabel>("LabelSubTitle");
        localizeLabelInfo = GetChildWidget<LocalizedLabel>("LabelInfo");
        nodePopBoxEnd = GetChildNode("NodePopBoxEnd");
    }

    protected override void OnStart()
    {
        base.OnStart();
        defaultTextTextfield = labelNewNick?.Text ?? "";
    }

    // A name that another player holds is said to be taken, and one kept for the game said to be kept, in the words the game has for it.
    private void OnRefused(string? message) =>
        OnError(ChangeNicknameGuestManager.IsNameRefusal(message) ? Locales.Get(message!, newFormatedNick) : message);

    private void OnSuccess(ChangeNicknameGuestModel? model)
    {
        labelNewAcceptedNick?.Text = model?.Nickname ?? newFormatedNick;
        textFieldNewNick?.SetActive(false);
        // The hint belongs to the field: once the name is taken it would read as a refusal, or a rule with nothing to type. A name
        // that lost its end to the length says so instead.
        if (WasCut)
        {
            localizeLabelInfo?.SetLabelText(KEY_CUT_NICK, newFormatedNick, MinNickLength, MaxNickLength);
        }
        else
        {
            localizeLabelInfo?.SceneObject.SetActive(false);
        }
        localizeLabelAcceptButton?.SetLabelText(KEY_PLAY);
        localizeLabelTitle?.SetLabelText(KEY_POST_TITLE, newFormatedNick);
        localizeLabelSubTitle?.SetLabelText(KEY_POST_SUBTITLE);
        acceptButton?.Enable(true);
        if (nodePopBoxEnd is not { } box)
        {
            Relogin();
            return;
        }

        box.SetActive(true);
        box.RunAction(NodeActionScaleTo.Create(TIME_ANIMATION_SCALE, DEFAULT_SCALE).SetInterpolator(Interpolator.Elastic05OutInst)
            .OnFinish(_ => Relogin()));
    }

    // The game server learns the new name at the next login.
    private void Relogin()
    {
        GameClient.Current?.Reconnect();
        IsDone = true;
    }

    [GeneratedRegex(@"[^a-zA-Z0-9|\.\-_]+")]
    private static partial Regex NotInNickname();
}
