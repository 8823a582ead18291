namespace Quorrel.LegacyUI;

/// <summary>A button that learns which corner menu it belongs to.</summary>
public interface ICornerMenuButton
{
    void InitForMenu(CornerMenu owner);
}
