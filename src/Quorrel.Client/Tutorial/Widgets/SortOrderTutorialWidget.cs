/*
 * Brings chosen renderers in front of a dim for the length of one tutorial step. ProcessAction
 * shows the dim, collects the renderers and raises them through Visit; FinishAction walks the same
 * collection through Visit to lower them, then empties it. The saved layer names are matched to
 * renderers by position alone, so the collection and its order must not change between the two
 * calls.
 */
using Korvane.SDK.Tutorial;

namespace Quorrel.Tutorial;

/// <summary>Shows a sort dim and raises the reference's renderers above it, onto the top sorting layer, until the step ends.</summary>
public sealed class SortOrderTutorialWidget : TutorialWidget
{
    public const int SORT_AMOUNT = 1000;
    public const string SORT_LAYER = "Top";

    private readonly List<MeshRenderer> cachedExtraReferenceMesh = [];
    private readonly List<SpriteRenderer> cachedExtraReferenceSprite = [];
    private readonly List<string> cachedSortingLayer = [];
    private SceneObject? cachedSortDim;
    private MeshRenderer? cachedReferenceMesh;

    public override bool CanProcessAction(ITutorialUIAction action) => action is SortOrderTutorialUIAction;

    public override void ProcessAction(ITutorialUIAction action, ITutorialViewManager manager)
    {
        base.ProcessAction(action, manager);
        if (action is not SortOrderTutorialUIAction sort)
            return;

        // Without its dim the step raises nothing, yet the base call has already marked the widget
        // busy until FinishAction.
        if (sort.SortDimWidget is not { Length: > 0 } dimName || FindSceneObjectInHierarchy(dimName) is not { } sortDim)
        {
            CoreLogger.Core.Warning("Could NOT find widget {0} to execute SortOrderTutorialUIAction", sort.SortDimWidget);
            return;
        }

        // A sort dim without a child, or a name that finds nothing, is skipped rather than failing the step.
        if (sortDim.Transform.ChildCount > 0)
        {
            // The first child is what gets shown and later hidden, not the named object itself.
            cachedSortDim = sortDim.Transform.GetChild(0).SceneObject;
            cachedSortDim.SetActive(true);
        }

        cachedReferenceMesh = Find(sort.ReferenceWidgetName)?.GetComponent<MeshRenderer>();
        foreach (var name in sort.ExtraReferenceWidgets)
        {
            if (Find(name) is not { } extra)
                continue;
            // A mesh wins over a sprite on the same object; an object with neither is passed over.
            if (extra.GetComponent<MeshRenderer>() is { } mesh)
                cachedExtraReferenceMesh.Add(mesh);
            else if (extra.GetComponent<SpriteRenderer>() is { } sprite)
                cachedExtraReferenceSprite.Add(sprite);
        }

        Visit(Raise);
    }

    public override void FinishAction(ITutorialViewManager manager)
    {
        // The counter advances once per visited renderer, so with two extra meshes, one sprite and
        // a reference, the reference reads saved layer 3.
        var index = 0;
        Visit(renderer => Lower(renderer, index++));
        cachedReferenceMesh = null;
        cachedExtraReferenceMesh.Clear();
        cachedExtraReferenceSprite.Clear();
        cachedSortingLayer.Clear();
        cachedSortDim?.SetActive(false);
        base.FinishAction(manager);
    }

    private SceneObject? Find(string? name) => string.IsNullOrEmpty(name) ? null : FindSceneObjectInHierarchy(name);

    /// <summary>Extra meshes, extra sprites, then the reference; a destroyed renderer ends the visit there.</summary>
    private void Visit(Action<Renderer> visit)
    {
        // A missing reference mesh is a null here and uses up no index, as Raise saved no layer
        // for it.
        IEnumerable<Renderer?> order = [.. cachedExtraReferenceMesh, .. cachedExtraReferenceSprite, cachedReferenceMesh];
        foreach (var renderer in order)
        {
            if (renderer is null)
                continue;
            if (renderer.IsDestroyed)
                return;

            visit(renderer);
        }
    }

    private void Raise(Renderer renderer)
    {
        // The layer must be saved before the next line overwrites it.
        cachedSortingLayer.Add(renderer.SortingLayer);
        renderer.SortingLayer = SORT_LAYER;
        renderer.SortingOrder += SORT_AMOUNT;
    }

    private void Lower(Renderer renderer, int index)
    {
        if (index < cachedSortingLayer.Count)
            renderer.SortingLayer = cachedSortingLayer[index];
        // The order is shifted, not saved: 5 becomes 1005 and returns to 5, and a change made
        // meanwhile survives.
        renderer.SortingOrder -= SORT_AMOUNT;
    }
}
