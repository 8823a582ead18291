/*
 * Lends out inactive copies of a template and takes them back. A request uses a dormant copy
 * first, then grows the pool if its behavior and limit allow, then makes an extra copy that the
 * pool does not own, and otherwise gives null. Two collections carry the state: a map of the owned
 * copies, whose count is the pool's size, and a list of the dormant ones. Init fills the pool
 * before its first use, and after a scene change the map is cleared of destroyed copies.
 */
namespace Quorrel.LegacyUI;

public sealed partial class SceneObjectPool
{
    /// <summary>The copies of one template: dormant ones under the pool's own object, and those handed out.</summary>
    public sealed class Pool
    {
        private readonly List<SceneObject> objects = [];
        /// <summary>
        /// Keyed by InstanceId. A copy stays here while it is handed out, whereas the objects list
        /// holds it only while dormant.
        /// </summary>
        private readonly Dictionary<int, SceneObject> referenceMap = [];
        private readonly SceneObject container;

        public Pool(Template template, PoolConfig config, SceneObject parent)
        {
            (Template, Config) = (template, config);
            container = new SceneObject(string.Format("Pool_{0}", template.Name));
            container.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        }

        public Template Template { get; }

        public PoolConfig Config { get; }

        public Action<SceneObject>? OnRequested { get; set; }

        public Action<SceneObject>? OnReturned { get; set; }

        public Action<Pool>? OnPreDestroyed { get; set; }

        /// <summary>Every copy that the pool made and still owns, dormant or handed out.</summary>
        public int Size => referenceMap.Count;

        public bool HasFlags(PoolBehaviorType flags) => SceneObjectPool.HasFlags(Config.Behavior, flags);

        /// <summary>
        /// Makes InitialSize copies without looking at MaxSize, which limits only the growth in
        /// Request.
        /// </summary>
        public Pool Init()
        {
            for (var i = 0; i < Config.InitialSize; i++)
                AddNew(dormant: true);
            return this;
        }

        /// <summary>A copy, still inactive, or null when the pool can give none.</summary>
        public SceneObject? Request(Transform? parent = null)
        {
            SceneObject? copy = null;
            if (objects.Count > 0)
            {
                // Taken from the front while AddToPool appends at the back, so the copy that has
                // rested longest goes out first.
                copy = objects[0];
                objects.RemoveAt(0);
                copy.Transform.SetParent(null, keepWorldPosition: false);
            }

            // A MaxSize below 1 means no limit. With a MaxSize of 3, a pool of 2 may grow once
            // more; at 3 this step is skipped.
            if (copy is null && HasFlags(PoolBehaviorType.AutoGrow) && (Config.MaxSize < 1 || Size < Config.MaxSize))
                copy = AddNew(dormant: false);
            // This copy is not entered in referenceMap: it does not count in Size, and Return
            // answers false for it and leaves it alone.
            if (copy is null && HasFlags(PoolBehaviorType.OverSize))
                copy = CreateNew();
            if (copy is null)
                return null;

            if (parent is not null)
                copy.Transform.SetParent(parent, keepWorldPosition: false);
            NotifyRequested(copy);
            return copy;
        }

        /// <summary>
        /// Throws where the other overload gives null. The request hooks run inside Request, so
        /// they see the copy before its parent, scale and position are set.
        /// </summary>
        public SceneObject Request(Transform parent, Vector3 position, bool local)
        {
            var copy = Request() ?? throw new InvalidOperationException($"The pool of {Template.Name} is empty");
            copy.Transform.SetParent(parent, keepWorldPosition: false);
            copy.Transform.LocalScale = parent.LocalScale;
            if (local)
                copy.Transform.LocalPosition = position;
            else
                copy.Transform.Position = position;
            return copy;
        }

        public bool Return(SceneObject? copy)
        {
            if (copy == null || !IsPooled(copy))
                return false;
            // The hooks run first, while the copy is still where it was used; AddToPool then
            // deactivates it and moves it under the container.
            NotifyReturned(copy);
            AddToPool(copy);
            return true;
        }

        public bool IsPooled(SceneObject? copy) => copy != null && referenceMap.ContainsKey(copy.InstanceId);

        public void Clear()
        {
            // Listeners are told before anything is destroyed, so they can still reach the copies.
            OnPreDestroyed?.Invoke(this);
            // Walks the map and not the dormant list, so copies still handed out are destroyed as
            // well.
            foreach (var copy in referenceMap.Values)
            {
                if (copy != null && !copy.IsDestroyed)
                    copy.Destroy();
            }

            referenceMap.Clear();
            objects.Clear();
        }

        public void DestroyPool()
        {
            Clear();
            if (container != null)
                container.Destroy();
        }

        public void OnTravelToSceneCompleted(string previousScene, string newScene) => RemoveDeadObjects();

        /// <summary>Forgets the copies that went with a scene, so that a pool at its limit can grow again.</summary>
        public void RemoveDeadObjects()
        {
            // Walks a snapshot, so that removing entries does not disturb the enumeration.
            foreach (var (id, copy) in referenceMap.ToArray())
            {
                // Each entry removed lowers Size: with a MaxSize of 5 and 2 of 5 copies gone, Size
                // is 3 and two more can be made.
                if (copy == null || copy.IsDestroyed)
                    referenceMap.Remove(id);
            }
        }

        private SceneObject CreateNew()
        {
            var copy = Template.Instantiate();
            copy.SetActive(false);
            return copy;
        }

        private SceneObject AddNew(bool dormant)
        {
            var copy = CreateNew();
            copy.Name = Template.Name;
            // From here the copy counts in Size and Return accepts it, even if it goes straight to
            // a caller.
            referenceMap[copy.InstanceId] = copy;
            if (dormant)
                AddToPool(copy);
            return copy;
        }

        private void AddToPool(SceneObject copy)
        {
            if (copy == null || container == null)
                return;
            copy.SetActive(false);
            copy.Transform.SetParent(container.Transform, keepWorldPosition: false);
            objects.Add(copy);
        }

        private void NotifyRequested(SceneObject copy)
        {
            copy.GetComponent<IPooledSceneObject>()?.OnRequested();
            OnRequested?.Invoke(copy);
        }

        private void NotifyReturned(SceneObject copy)
        {
            copy.GetComponent<IPooledSceneObject>()?.OnReturned();
            OnReturned?.Invoke(copy);
        }
    }
}
