namespace KorvaneLib;

/// <summary>A check box among the options of a corner menu.</summary>
public class CornerMenuCheckbox : CheckBox, Quorrel.LegacyUI.ICornerMenuButton
{
    public Quorrel.LegacyUI.CornerMenu? OwnerMenu { get; private set; }

    public void InitForMenu(Quorrel.LegacyUI.CornerMenu owner) => OwnerMenu = owner;
}
