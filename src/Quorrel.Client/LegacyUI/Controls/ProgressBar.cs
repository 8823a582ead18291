namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the legacy progress bar; this one shows nothing.
public class ProgressBar : Node
{
    public void SetProgress(float progress) { }

    public void SetFillColor(Color color) { }

    public void SetBackColor(Color color) { }
}
