using Quorrel.UI;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the legacy loading popup with its labels and bar; this one shows nothing.
public class PopupLoading : Popup
{
    public void SetTextLocale(string key, string? optionalKey = null) { }

    public void SetText(string text, string? optionalMessage = null) { }

    public void SetDim(bool applyDim) { }

    public virtual void SetProgress(float progress) { }

    public void LoadTemplateLoaders() { }
}
