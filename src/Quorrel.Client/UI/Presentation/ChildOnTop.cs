namespace Quorrel.UI;

/// <summary>
/// Keeps one child the last of its object's children, and so drawn over those added after it: a portrait's ring stays over the
/// picture that a screen puts into the portrait. A child marked <see cref="OverChildOnTop"/>, such as a badge on the portrait's
/// corner, stays over that child in turn.
/// </summary>
public sealed class ChildOnTop : SceneBehaviour
{
    private bool raising;

    public Transform? Child { get; set; }

    protected override void WhenCreated() => Raise();

    protected override void WhenChildrenChanged() => Raise();

    private void Raise()
    {
        if (raising || Child == null || Child.Parent != Transform || InPlace())
            return;
        raising = true;
        // Each move tells of the children's change again, which the flag lets pass.
        var badges = Transform.Children.Where(IsBadge).ToList();
        Child.SetAsLastSibling();
        foreach (var badge in badges)
            badge.SetAsLastSibling();
        raising = false;
    }

    // The child comes after every other child but the badges, which all come after it.
    private bool InPlace()
    {
        var place = Child!.SiblingIndex;
        for (var index = 0; index < Transform.ChildCount; index++)
        {
            if (index != place && IsBadge(Transform.GetChild(index)) != index > place)
                return false;
        }

        return true;
    }

    private static bool IsBadge(Transform child) => child.SceneObject.GetComponent<OverChildOnTop>() is not null;
}
