namespace Quorrel.UI;

/// <summary>
/// Shows a text, such as a nickname, that may be written from right to left. The text engine joins and orders the letters itself,
/// always leaving tags and numbers whole, so what is decided here is only the direction of the paragraph.
/// </summary>
public class RTLComponent : SceneBehaviour
{
    /// <summary>Shown until <see cref="Text"/> is set.</summary>
    internal string? text = null;

    private bool isStale;

    /// <summary>Unset, the text component on the same object.</summary>
    public CanvasText TmpText { get => field ??= GetComponent<CanvasText>()!; set; }

    public string? OriginalText { get; private set; }

    public string? Text
    {
        get => OriginalText;
        set
        {
            if (value == OriginalText)
                return;
            OriginalText = value;
            UpdateText();
        }
    }

    /// <summary>Runs from the right even when there are no right-to-left letters.</summary>
    public bool ForceFix { get; set => SetSwitch(ref field, value); }

    public bool PreserveNumbers { get; set => SetSwitch(ref field, value); }

    public bool Farsi { get; set => SetSwitch(ref field, value); } = true;

    public bool FixTags { get; set => SetSwitch(ref field, value); } = true;

    public void UpdateText()
    {
        isStale = false;
        OriginalText ??= "";
        TmpText.RightToLeft = ForceFix || BidiLevels.ContainsRightToLeft(OriginalText);
        TmpText.Text = OriginalText;
    }

    protected override void WhenCreated() => Text ??= text ?? TmpText.Text;

    protected override void EveryFrame()
    {
        if (isStale || TmpText.Text != OriginalText)
            UpdateText();
    }

    private void SetSwitch(ref bool setting, bool value)
    {
        isStale |= setting != value;
        setting = value;
    }
}
