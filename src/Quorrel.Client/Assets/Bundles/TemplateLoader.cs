/*
 * Spawns the referenced template below this node and reports the result through OnFinishedLoading.
 * OnAwake decides from LoadBehaviour whether Load runs at once, after the next travel event or
 * only when called; both ways of spawning end in OnTemplateLoaded, which adjusts sorting, starts
 * the fade and sets the active state.
 */
using Quorrel.Fx;

namespace Quorrel.Assets;

/// <summary>Spawns one template under itself: when created, when the next scene of a travel has loaded, or when asked.</summary>
public class TemplateLoader : Node
{
    private const float FadeSeconds = 0.8f;

    /// <summary>
    /// Set before spawning starts, so a second Load during an asynchronous spawn does nothing. A
    /// failed spawn clears it, which allows another try.
    /// </summary>
    private bool isLoaded;

    public enum LoadType
    {
        OnStart = 0,
        OnSceneLoaded = 1,
        Manual = 2,
    }

    public LoadType LoadBehaviour { get; set; } = LoadType.OnSceneLoaded;

    public bool LoadAsync { get; set; } = true;

    public bool UseParentSorting { get; set; } = true;

    public bool FadeIn { get; set; }

    public EditableStringAssetRef TemplateReference { get; set; } = new();

    public Action<SceneObject?>? OnFinishedLoading { get; set; }

    public void Load()
    {
        if (isLoaded)
        {
            return;
        }

        isLoaded = true;
        if (LoadAsync)
        {
            TemplateSpawner.SpawnAsync<SceneObject>(TemplateReference.Path, TemplateReference.Type, Transform, OnTemplateLoaded);
        }
        else
        {
            TemplateSpawner.Spawn<SceneObject>(TemplateReference.Path, TemplateReference.Type, Transform, OnTemplateLoaded);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // LoadBehaviour is read only here, so setting it after OnAwake has no effect.
        switch (LoadBehaviour)
        {
            case LoadType.OnStart:
                Load();
                break;
            case LoadType.OnSceneLoaded:
                AddEventListenerOnce<AppLifeCycleTravelNewSceneLoadedEvent>(_ => Load());
                break;
            case LoadType.Manual:
                break;
            default:
                throw new NotImplementedException($"LoadType {LoadBehaviour} not implemented");
        }
    }

    private void OnTemplateLoaded(SceneObject? spawned)
    {
        if (spawned != null)
        {
            if (UseParentSorting)
            {
                // The layer is taken over from the parent, whereas the order is raised by the
                // parent's.
                spawned.SetSortingLayerRecursively(spawned.GetParentSortingLayer());
                spawned.IncSortingOrderRecursively(spawned.GetParentSortingOrder());
            }

            if (FadeIn)
            {
                // The fade runs on this node, not on the spawned object.
                RunAction(NodeActionFadeIn.Create(FadeSeconds, Interpolator.LinearInst));
            }
        }
        else
        {
            isLoaded = false;
        }

        // After a failed spawn isLoaded is false and the loader's own object is switched off; the
        // listener is then called with null.
        SceneObject.SetActive(isLoaded);
        OnFinishedLoading?.Invoke(spawned);
    }
}
