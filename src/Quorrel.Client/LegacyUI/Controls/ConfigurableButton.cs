namespace Quorrel.LegacyUI;

/// <summary>A canvas button with a label that its owner may rewrite only when it is marked as configurable.</summary>
public class ConfigurableButton : Actor
{
    public Quorrel.UI.Button? button { get; set; }

    public bool configurableText { get; set; }

    public CanvasText? buttonText { get; set; }

    public Quorrel.UI.Button? Button => button;

    public void SetText(string text)
    {
        if (configurableText)
        {
            buttonText?.Text = text;
            UpdateText();
        }
        else
        {
            KVLog.E(LogCat.CoreGameplay, "Trying to set text to not configurable text for object " + Name, this);
        }
    }

    public void UpdateText() => buttonText?.GetComponent<Quorrel.UI.RTLComponent>()?.UpdateText();
}
