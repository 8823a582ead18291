/*
 * Manages legacy animation widgets that are spawned hidden and then shown or hidden by type.
 * AnimationWidgetManager instantiates the templates over several frames, and StartWidget calls
 * Initialize and then Activate on the matching instance. The resulting change of active state
 * drives OnActiveChanged, which runs Setup or Clean and announces the start or stop on the global
 * bus. Animator states can also forward enter and exit calls to a widget, and AeroManager
 * separately loads and destroys the aero widget.
 */
using System.Collections;
using KorvaneLib;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Fx;

public sealed record OnAnimationWidgetStartEvent(AnimationWidget widget) : IManagedEvent;

public sealed record OnAnimationWidgetStopEvent(AnimationWidget widget) : IManagedEvent;

/// <summary>
/// A legacy node that its manager spawns hidden and callers start and stop by type. While it runs it may let input through to its
/// own widgets only, and its start and stop are announced on the global bus.
/// </summary>
public abstract class AnimationWidget : Node
{
    protected List<Widget> inputWidgets = [];
    /// <summary>
    /// Keeps the activity changes during spawning silent: until Initialize has run, OnActiveChanged
    /// neither sets up, cleans nor announces anything.
    /// </summary>
    private bool initialized;

    public virtual void Initialize(params object?[] initParams)
    {
        KVLog.L(LogCat.AnimationWidget, "Initialize anim widget: {0}", SceneObject.Name);
        initialized = true;
        // Subclasses must fill inputWidgets before calling this, or no listener is added. Clean
        // tests the same count, so the list must not be emptied while the widget runs or the
        // listener stays registered.
        if (inputWidgets.Count > 0)
            GlobalEventManager.AddListener<HandleInputValidateEvent>(ValidateInput);
    }

    public virtual void Activate() => SceneObject.SetActive(true);

    public virtual void Setup() => KVLog.L(LogCat.AnimationWidget, "Setup anim widget: {0}", SceneObject.Name);

    public virtual void Clean()
    {
        KVLog.L(LogCat.AnimationWidget, "Clean anim widget: {0}", SceneObject.Name);
        if (inputWidgets.Count > 0)
            GlobalEventManager.RemoveListener<HandleInputValidateEvent>(ValidateInput);
    }

    public virtual void Close()
    {
        KVLog.L(LogCat.AnimationWidget, "Close anim widget: {0}", SceneObject.Name);
        // Hiding the object is what leads to Clean and the stop event, through OnActiveChanged;
        // StopWidget takes the same route without calling Close.
        SceneObject.SetActive(false);
    }

    public virtual void OnAnimStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnAnimStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!initialized)
            return;
        if (enabled)
        {
            // Setup runs before the announcement, so listeners get a widget that is ready;
            // likewise Clean is done before the stop event goes out.
            Setup();
            GlobalEventManager.TriggerEvent(new OnAnimationWidgetStartEvent(this));
        }
        else
        {
            Clean();
            GlobalEventManager.TriggerEvent(new OnAnimationWidgetStopEvent(this));
        }
    }

    /// <summary>
    /// While any popup is visible every widget passes; otherwise only those listed in inputWidgets
    /// do.
    /// </summary>
    private void ValidateInput(HandleInputValidateEvent check) =>
        check.Validate(Popup.popusVisibleCount > 0 || inputWidgets.Contains(check.Widget));
}

/// <summary>Spawns its widget templates hidden, one a frame, and starts and stops the widgets by type.</summary>
public class AnimationWidgetManager : Node
{
    public List<Template?> animationWidgetTemplates = [];
    private readonly List<AnimationWidget?> animationWidgetInstances = [];

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(SpawnWidgets());
    }

    private IEnumerator SpawnWidgets()
    {
        foreach (var template in animationWidgetTemplates)
        {
            if (template == null)
                continue;
            var made = InstantiateObject(template, Transform);
            // This may add null when the template has no AnimationWidget; the type filter in
            // GetAnimationWidget drops such entries.
            animationWidgetInstances.Add(made.GetComponent<AnimationWidget>());
            made.SetActive(false);
            // Spreads the spawning over frames, so a widget late in the list cannot be found, and
            // StartWidget only logs a warning, until its turn has come. Null templates use up no
            // frame.
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// The type filter also accepts subclasses of W, and the first one in template order that is
    /// not destroyed wins.
    /// </summary>
    public W? GetAnimationWidget<W>() where W : AnimationWidget =>
        animationWidgetInstances.OfType<W>().FirstOrDefault(widget => !widget.IsDestroyed);

    public bool IsWidgetActive<W>() where W : AnimationWidget => GetAnimationWidget<W>() is { } widget && widget.SceneObject.ActiveSelf;

    public void StartWidget<W>(params object?[] setupParams) where W : AnimationWidget
    {
        if (GetAnimationWidget<W>() is not { } widget)
        {
            KVLog.W(LogCat.AnimationWidget, "Unable to start anim widget of type: {0}", typeof(W).FullName);
            return;
        }

        KVLog.L(LogCat.AnimationWidget, "Starting anim widget of type: {0}", typeof(W).FullName);
        // Initialize must precede Activate: on a first start, OnActiveChanged would otherwise
        // return early and skip Setup and the start event.
        widget.Initialize(setupParams);
        widget.Activate();
    }

    public void StopWidget<W>() where W : AnimationWidget
    {
        if (GetAnimationWidget<W>() is not { } widget)
        {
            KVLog.W(LogCat.AnimationWidget, "Unable to stop anim widget of type: {0}", typeof(W).FullName);
            return;
        }

        KVLog.L(LogCat.AnimationWidget, "Stopping anim widget of type: {0}", typeof(W).FullName);
        widget.SceneObject.SetActive(false);
    }
}

/// <summary>Sits on states of an animator and tells the widget on the animator's object when they are entered and left.</summary>
public sealed class AnimationSMBehaviour : IAnimatorStateListener
{
    public void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.GetComponent<AnimationWidget>()?.OnAnimStateEnter(animator, stateInfo, layerIndex);

    public void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.GetComponent<AnimationWidget>()?.OnAnimStateExit(animator, stateInfo, layerIndex);
}

/// <summary>Loads the aero widget template and destroys aero widgets, and carries the request to show one after a delay.</summary>
public sealed class AeroManager : PersistentSingleton<AeroManager, HideInHierarchy>
{
    public const string AeroWidgetPath = "Templates/Widgets/AeroWidget";

    public delegate void ShowAeroWidgetDelegate(int delaySeconds);

    /// <summary>
    /// A plain delegate field rather than an event, so code outside this class can invoke it as
    /// well as assign it.
    /// </summary>
    public ShowAeroWidgetDelegate? OnShowAeroWidget;

    /// <summary>
    /// A game-specific template takes precedence; the common one is loaded only when the game has
    /// none at this path.
    /// </summary>
    public Template? GetAeroWidget() =>
        Redirector.GameExists(AeroWidgetPath) ? Redirector.LoadResourceGame<Template>(AeroWidgetPath) : Redirector.LoadResource<Template>(AeroWidgetPath);

    public void DestroyAeroWidget(SceneObject? aero) => aero?.DestroyNow();
}
