using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>A notice that only its accept button closes: no tap beside it and no back key.</summary>
public class PopupConnection : PopupGeneric
{
    private Button? acceptOnly;

    public override void InitButtons()
    {
        Closable = false;
        acceptOnly = GetChildButton("ButtonAccept");
        acceptOnly?.OnTouched = _ => Close();
    }

    /// <summary>The accept button stays unless the count is negative.</summary>
    public override void ShowButtons(int numButtons) => acceptOnly?.SetActive(numButtons >= 0);
}
