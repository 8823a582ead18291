namespace Quorrel.UI;

/// <summary>The component by which the legacy adapter finds the popup in an instantiated template.</summary>
public interface ILegacyView
{
    bool IsActiveInHierarchy { get; }
}
