/*
 * Finds scene objects and their components by name, by kind or by depth. The typed getters are
 * thin wrappers: the GetChild ones go through GetChildWidget and so through
 * GetFirstChildByNameRecursive, the static ones through GetWidget and SceneObject.Find. A name is
 * settled before the component is asked for, so a first match that lacks the component gives null
 * even if another object of that name has it. The list forms return new lists, which the caller
 * may change freely.
 */
using Quorrel.UI;

namespace KorvaneLib;

// Every look-up answers null on a miss. The GetChild forms search beneath the node, the others the whole scene.
public partial class Node
{
    /// <summary>Tries the name as a path first, then searches depth first in child order.</summary>
    public static SceneObject? GetFirstChildByNameRecursive(SceneObject root, string name)
    {
        // The root itself is never matched, only what lies beneath it.
        if (root.Transform.Find(name) is { } found)
        {
            return found.SceneObject;
        }

        foreach (var child in root.Transform.Children)
        {
            // A child's own name is tested before its descendants, and a whole branch is finished
            // before the next sibling. With A/C/X and B/X beneath the root, a search for X returns
            // A/C/X although B/X is less deep.
            if ((child.Name == name ? child.SceneObject : GetFirstChildByNameRecursive(child.SceneObject, name)) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> components beneath the parent; children without one are looked through.</summary>
    public static List<T> GetAllChildrenInputProcessors<T>(SceneObject? parent, int depth, bool includeInactive, bool includeSelf)
        where T : class
    {
        if (parent == null)
        {
            return [];
        }

        // The parent's own components need it to be active in the hierarchy, even when
        // includeInactive is set.
        List<T> found = includeSelf && parent.ActiveInHierarchy ? [.. parent.GetComponents<T>()] : [];
        // A depth of zero or less leaves just the parent's own components, if those were asked
        // for.
        if (depth > 0)
        {
            CollectInputProcessors(parent.Transform, depth, includeInactive, found);
        }

        return found;
    }

    public static T? GetWidget<T>(string name) where T : class => SceneObject.Find(name)?.GetComponent<T>();

    public static T? GetChildWidget<T>(string name, Component? parent) where T : class =>
        parent == null ? null : GetChildWidget<T>(name, parent.SceneObject);

    public static T? GetChildWidget<T>(string name, SceneObject? parent) where T : class =>
        parent == null ? null : GetFirstChildByNameRecursive(parent, name)?.GetComponent<T>();

    /// <summary>
    /// The typed child getters below come through this overload, so overriding it changes them as
    /// well.
    /// </summary>
    public virtual T? GetChildWidget<T>(string name) where T : class => GetChildWidget<T>(name, this);

    public virtual Transform? GetChildTransform(string name) => GetChildWidget<Transform>(name);

    public virtual ToolkitText? GetChildLabel(string name) => GetChildWidget<ToolkitText>(name);

    public Quorrel.LegacyUI.Label? GetChildKvLabel(string name) => GetChildWidget<Quorrel.LegacyUI.Label>(name);

    public TextWidgets.Text? GetChildText(string name) => GetChildWidget<TextWidgets.Text>(name);

    /// <summary>
    /// Goes by way of the transform, because a scene object is not itself a component that a
    /// look-up could return.
    /// </summary>
    public SceneObject? GetChildSceneObject(string name) => GetChildTransform(name)?.SceneObject;

    public RectTransform? GetChildRectTransform(string name) => GetChildWidget<RectTransform>(name);

    public AnchorTransform? GetChildAnchorTransform(string name) => GetChildWidget<AnchorTransform>(name);

    public ToolkitSprite? GetChildSprite(string name) => GetChildWidget<ToolkitSprite>(name);

    public ToolkitSlicedSprite? GetChildSlicedSprite(string name) => GetChildWidget<ToolkitSlicedSprite>(name);

    /// <summary>
    /// Gives the same result as GetChildSprite, as both ask for a ToolkitSprite.
    /// </summary>
    public ToolkitSprite? GetChildBaseSprite(string name) => GetChildWidget<ToolkitSprite>(name);

    public Node? GetChildNode(string name) => GetChildWidget<Node>(name);

    public Animator? GetChildAnimator(string name) => GetChildWidget<Animator>(name);

    public ParticleEmitter? GetChildParticleSystem(string name) => GetChildWidget<ParticleEmitter>(name);

    public virtual Button? GetChildButton(string name) => GetChildWidget<Button>(name);

    public CheckBox? GetChildCheckBox(string name) => GetChildWidget<CheckBox>(name);

    public Avatar? GetChildAvatar(string name) => GetChildWidget<Avatar>(name);

    public static Button? GetButton(string name) => GetWidget<Button>(name);

    public static CheckBox? GetCheckBox(string name) => GetWidget<CheckBox>(name);

    public static TextWidgets.Text? GetText(string name) => GetWidget<TextWidgets.Text>(name);

    public static Avatar? GetAvatar(string name) => GetWidget<Avatar>(name);

    public static SceneObject? GetSceneObject(string name) => SceneObject.Find(name);

    public static Transform? GetTransform(string name) => GetWidget<Transform>(name);

    public static ToolkitSprite? GetSprite(string name) => GetWidget<ToolkitSprite>(name);

    public static ToolkitSlicedSprite? GetSlicedSprite(string name) => GetWidget<ToolkitSlicedSprite>(name);

    public static ToolkitSprite? GetBaseSprite(string name) => GetWidget<ToolkitSprite>(name);

    public static ToolkitText? GetLabel(string name) => GetWidget<ToolkitText>(name);

    public static Node? GetNode(string name) => GetWidget<Node>(name);

    public static ParticleEmitter? GetParticleSystem(string name) => GetWidget<ParticleEmitter>(name);

    /// <summary>The components of the direct children of the parent, or of this node.</summary>
    public List<T> GetAllChildrenWidget<T>(SceneObject? parent = null, bool onlyActive = false) where T : class =>
        ComponentsOf<T>((parent ?? SceneObject).Transform.Children, onlyActive);

    public List<T> GetAllChildrenWidgetRecursive<T>(SceneObject? parent = null, bool onlyActive = false, string? name = null)
        where T : class
    {
        // Inactive objects are fetched too, so that onlyActive alone decides about them later.
        // Skip(1) relies on the parent's own transform coming first in the result.
        var descendants = (parent ?? SceneObject).GetComponentsInChildren<Transform>(includeInactive: true).Skip(1);
        return ComponentsOf<T>(descendants.Where(child => string.IsNullOrEmpty(name) || child.Name == name), onlyActive);
    }

    /// <summary>
    /// Takes at most one component from each child and keeps the order of the children. OfType
    /// drops the nulls of children that have no such component.
    /// </summary>
    private static List<T> ComponentsOf<T>(IEnumerable<Transform> children, bool onlyActive) where T : class =>
        [.. children.Where(child => !onlyActive || child.SceneObject.ActiveInHierarchy).Select(child => child.GetComponent<T>()).OfType<T>()];

    /// <summary>
    /// The includeInactive flag reaches just the direct children of the first parent, since both
    /// nested calls pass false. An inactive child that has components but is not accepted is
    /// skipped along with everything beneath it.
    /// </summary>
    private static void CollectInputProcessors<T>(Transform parent, int depth, bool includeInactive, List<T> found) where T : class
    {
        foreach (var child in parent.Children)
        {
            var own = child.GetComponents<T>();
            // A child without components costs no depth, so wrapper objects can be nested freely
            // between a parent and its processors.
            if (own.Length == 0)
            {
                CollectInputProcessors(child, depth, includeInactive: false, found);
            }
            else if (includeInactive || child.SceneObject.ActiveInHierarchy)
            {
                found.AddRange(own);
                // Starting at depth 3 with siblings A, B and C that all have components, A is
                // searched beneath with 2 and B with 1. C is still added, but nothing beneath it
                // is visited. What a nested call spends is not charged to its caller, as depth is
                // passed by value.
                if (depth >= 2)
                {
                    // The depth is a budget that the following siblings share.
                    depth--;
                    CollectInputProcessors(child, depth, includeInactive: false, found);
                }
            }
        }
    }
}
