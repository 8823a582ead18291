namespace Quorrel.LegacyUI;

/// <summary>An option of a corner menu, told when its menu opens and closes.</summary>
public class CornerMenuButton : Button, ICornerMenuButton
{
    public CornerMenu? OwnerMenu { get; private set; }

    public virtual void InitForMenu(CornerMenu owner) => OwnerMenu = owner;

    public virtual void OnCornerMenuExpand(bool expand)
    {
    }
}
