using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>A short error or feedback note with an icon. Unless it is modal, the first touch anywhere closes it.</summary>
public class PopupError : Popup
{
    public enum FeedbackType
    {
        Error,
        Ok,
        Neutral,
    }

    public ToolkitText? labelText { get; private set; }

    public ToolkitSprite? iconError { get; private set; }

    public bool IsModal { get; private set; }

    /// <summary>By <see cref="FeedbackType"/>.</summary>
    public string[] FeebackIconName { get; set; } = ["cross", "visto", "info-checked"];

    public Color[] FeebackLabelColor { get; set; } = [new(0.98f, 0.05f, 0.033f, 1), new(0.455f, 0.7f, 0, 1), new(0.42f, 0.71f, 0.855f, 1)];

    public virtual void InitLabels()
    {
        labelText = GetChildLabel("LabelText");
        iconError = GetChildSprite("IconError");
    }

    // A modal note ignores touches elsewhere, so its sheet always offers a way out.
    private void InitButtons()
    {
        foreach (var name in (string[])["ButtonClose", "ButtonAccept"])
            GetChildButton(name)?.OnTouched = _ => Close();
    }

    public virtual PopupError SetText(string text)
    {
        labelText?.Text = text;
        return this;
    }

    public virtual PopupError SetFeedback(FeedbackType type)
    {
        iconError?.SetSprite(FeebackIconName[(int)type]);
        labelText?.Color = FeebackLabelColor[(int)type];
        return this;
    }

    public virtual PopupError SetModal(bool isModal)
    {
        IsModal = isModal;
        return this;
    }

    /// <summary>An error note shows no progress.</summary>
    public virtual PopupError SetProgress(float progress) => this;

    protected override void OnAwake()
    {
        base.OnAwake();
        InitLabels();
        InitButtons();
        SetFeedback(FeedbackType.Error);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsModal && (Input.TouchCount > 0 || Input.GetMouseButtonDown(PointerButton.Left)))
            Close();
    }
}
