using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.Support;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>
/// The older screens' text field. What is typed goes into a native edit box laid over the field; the field's label shows the text,
/// its stars for a secure field, a shortened form when it is too long for the label, or the placeholder.
/// </summary>
public class TextField : Widget, ITextField
{
    public const char caretChar = EditBoxFocus.CaretChar;
    public const char caretEmptyChar = EditBoxFocus.CaretEmptyChar;
    public const string caretStr = EditBoxFocus.CaretStr;
    public const string caretEmptyStr = EditBoxFocus.CaretEmptyStr;

    private const string Ellipsis = "... ";
    private const string LeadingEllipsis = "  ...";

    private string originalMsg = "";
    private Color originalColor;
    private string text = "";
    private int maxLength = int.MaxValue;
    private EditBoxFocus? focus;

    /// <summary>Where the text is drawn; a child named "Label" unless set. Its character limit is the field's.</summary>
    public ToolkitText? Label { get; set; }

    public Color LabelColor { get; set; } = Color.Black;

    public bool Secure { get; set; }

    /// <summary>A too-long text keeps its start and ends in "... "; otherwise it keeps its end after "  ...", cut between words either way.</summary>
    public bool EndEllipsis { get; set; }

    public bool disabled { get; set; }

    public Action<ITextField>? OnDoneDelegate { get; set; }

    public Action<bool, float>? OnShowDelegate { get; set; }

    public KeyboardHandler keyboardHandler { get; } = new();

    private EditBoxFocus Focus => focus ??= new EditBoxFocus(this, keyboardHandler, GetText, SetText);

    public string GetText() => text;

    public void SetText(string? s)
    {
        s ??= "";
        if (IsAlive && !IsDestroyed && !string.Equals(s, text, StringComparison.Ordinal))
        {
            text = s;
            if (Label != null)
            {
                Label.Text = Shown(s);
                Label.Color = text.Length > 0 ? LabelColor : originalColor;
            }
        }

        KVLog.D(LogCat.UI, "Textfield - SetText {0} - Final: {1}", Logged(s), Logged(text));
    }

    public void SetTextNative(string s) => keyboardHandler.SetText(s);

    public void SetPlaceholderText() => text = originalMsg;

    public void Clear()
    {
        KVLog.D(LogCat.UI, "Textfield - Clear");

        // The edit box does not report a text that it is told to take, so the field empties its own copy too: a chat line
        // sent by the return key would otherwise stay in the field until the next key.
        SetText("");
        keyboardHandler.SetText("");
    }

    public void Submit()
    {
        KVLog.D(LogCat.UI, "Textfield - Submit");
        OnSubmit();
    }

    public void ShowKeyboard() => Focus.Show();

    public void HideKeyboard() => Focus.Hide();

    public void RequestFocus()
    {
        if (!disabled)
            ShowKeyboard();
    }

    public bool IsKeyboardVisible() => keyboardHandler.IsKeyboardVisible;

    public bool IsKeyboardChangingVisibility() => Focus.Changing;

    public bool IsPlaceHolding() => false;

    public void RegisterOnKeyboardShowDelegate(Action<bool, float>? onShow) => OnShowDelegate = onShow;

    public void RegisterOnSubmitDelegate(Action<ITextField>? onSubmit) => OnDoneDelegate = onSubmit;

    public SceneObject GetSceneObject() => SceneObject;

    public Bounds GetMaxBounds() => ComponentExt.GetMaxBounds(this);

    public Vector2 GetLocalPosition() => Transform.LocalPosition.XY();

    public void SetLocalPosition(float x, float y) => Transform.LocalPosition = new Vector3(x, y, 0);

    public override Bounds GetBounds() => Collider != null ? Collider.Bounds : base.GetBounds();

    public override bool ContainsPoint(Vector2 point) => !disabled && EditBoxFocus.HitsOwn(point, Collider);

    public override void OnTouchEnded(InputData data)
    {
        base.OnTouchEnded(data);
        if (disabled)
            return;
        AudioManager.Current?.PlaySound(Button.ClickSoundPath, common: true);
        if (Focus.OpensOnTap)
            ShowKeyboard();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Focus.Attach(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Label ??= GetChildLabel("Label") ?? GetComponent<ToolkitText>();
        if (Label != null)
        {
            originalMsg = Label.Text;
            originalColor = Label.Color;

            // The engine's label draws no more than its limit, so it is given room for the shortened forms; the limit stays the field's.
            maxLength = Label.MaxChars;
            Label.MaxChars = maxLength >= int.MaxValue - LeadingEllipsis.Length ? int.MaxValue : maxLength + LeadingEllipsis.Length;
        }

        Focus.SetUp(GetWidgetBounds(), originalMsg, originalColor, maxLength == int.MaxValue ? 0 : maxLength, OnShow, OnSubmit, SetText);
    }

    protected override void OnReset()
    {
        base.OnReset();
        Focus.Reset(this);
    }

    protected override void OnTransformChanged()
    {
        base.OnTransformChanged();
        Focus.Follow(GetWidgetBounds());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!keyboardHandler.IsReady || !keyboardHandler.IsKeyboardVisible || Focus.Changing || Camera.Main is not { } camera)
            return;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Ended)
                continue;
            var world = camera.ScreenToWorldPoint(touch.Position);
            if (!GetWidgetBounds().Contains2D(world.XY()))
            {
                HideKeyboard();
                return;
            }
        }
    }

    protected override void OnDie()
    {
        KVLog.D(LogCat.UI, "OLD - TextField OnDie");
        OnShowDelegate = null;
        OnDoneDelegate = null;
        Focus.Detach(this);
        base.OnDie();
    }

    private string Shown(string s)
    {
        if (s.Length == 0)
            return originalMsg;
        if (Secure)
            return new string('*', s.Length);
        if (s.Length <= maxLength)
            return s;
        if (EndEllipsis)
            return maxLength >= Ellipsis.Length ? s[..TextCut.KeepStart(s, maxLength - Ellipsis.Length)] + Ellipsis : s[..TextCut.KeepStart(s, maxLength)];
        return LeadingEllipsis + s[TextCut.KeepEnd(s, s.Length - maxLength)..];
    }

    private string Logged(string s) => Secure ? new string('*', s.Length) : s;

    private void OnShow(bool isShow, float height)
    {
        KVLog.D(LogCat.UI, "Textfield - On show {0}", isShow);
        if (!isShow && !Focus.Changing)
            HideKeyboard();
        OnShowDelegate.SafeInvoke(isShow, height);
        Focus.QueueDone();
    }

    private void OnSubmit()
    {
        KVLog.D(LogCat.UI, "Textfield - On submit - Text:{0}", Logged(text));
        OnDoneDelegate?.Invoke(this);
    }
}
