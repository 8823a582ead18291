namespace Quorrel.LegacyUI;

/// <summary>What a tab shows; told when it has become the shown content or stopped being it.</summary>
public class TabContent : Node
{
    public Action<bool>? OnTabChanged { get; set; }

    public virtual void OnTabChangedCompleted(bool active) => OnTabChanged?.Invoke(active);
}
