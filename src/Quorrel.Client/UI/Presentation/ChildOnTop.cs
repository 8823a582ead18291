namespace Quorrel.UI;

/// <summary>
/// Keeps one child the last of its object's children, and so drawn over those added after it: a portrait's ring stays over the
/// picture that a screen puts into the portrait.
/// </summary>
public sealed class ChildOnTop : SceneBehaviour
{
    public Transform? Child { get; set; }

    protected override void WhenCreated() => Raise();

    protected override void WhenChildrenChanged() => Raise();

    private void Raise()
    {
        if (Child != null && Child.Parent == Transform && Child.SiblingIndex != Transform.ChildCount - 1)
            Child.SetAsLastSibling();
    }
}
