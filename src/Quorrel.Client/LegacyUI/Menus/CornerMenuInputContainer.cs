namespace Quorrel.LegacyUI;

/// <summary>The input of an open corner menu: the back key closes the menu and goes no further.</summary>
public class CornerMenuInputContainer : WidgetContainer
{
    public CornerMenu? Menu { get; set; }

    public override bool OnBackButtonPressed()
    {
        Menu?.Close();
        return true;
    }
}
