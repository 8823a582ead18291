using System.Runtime.InteropServices;

namespace Quorrel.Engine;

/// <summary>Keeps the chain of objects under the pointer, and tells those that join it or leave it.</summary>
internal sealed class PointerHover
{
    private List<SceneObject> chain = [];
    private List<SceneObject> previous = [];

    public void MoveTo(SceneObject? target, PointerEvent pointer)
    {
        (previous, chain) = (chain, previous);
        chain.Clear();
        for (var transform = target != null ? target.Transform : null; transform is not null; transform = transform.Parent)
            chain.Add(transform.SceneObject);

        // A pointer at rest over the same objects, as it mostly is, has nobody to tell.
        if (CollectionsMarshal.AsSpan(chain).SequenceEqual(CollectionsMarshal.AsSpan(previous)))
            return;

        foreach (var item in previous)
        {
            if (!chain.Contains(item))
                Handlers.Send<IPointerExitHandler>(item, pointer, static (handler, e) => handler.OnPointerExit(e));
        }

        foreach (var item in chain)
        {
            if (!previous.Contains(item))
                Handlers.Send<IPointerEnterHandler>(item, pointer, static (handler, e) => handler.OnPointerEnter(e));
        }
    }
}
