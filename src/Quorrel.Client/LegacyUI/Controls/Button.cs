/*
 * Turns touches into clicks. OnTouchBegan sets Selected and starts the press feedback;
 * OnTouchEnded sets TouchPending and starts the release; NotifyTouched clears both flags and
 * clicks. Depending on the settings, NotifyTouched is reached directly from OnTouchEnded or
 * through ScaleDown, and TouchPending makes sure that one press clicks once. UnTouch cancels a
 * press by clearing the flags before it plays the same release feedback. OnAwake must have read
 * the child widgets, sprite names and clips before OnStart shows the first state.
 */
using Quorrel.Fx;
using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>
/// The pressable control of the older screens. A press shrinks it to 90 % in 0.1 s; the release grows it back in 0.1 s and then
/// clicks: a sound, then a global validation event, then the click callback and <see cref="ButtonClickedEvent"/>.
/// </summary>
public partial class Button : Widget
{
    public const float SCALE_DOWN_TIME = 0.1f;
    public const string DisabledPresetName = "Buttons/DisabledRound";

    private const string PressedClip = "pressed";
    private const string ReleasedClip = "released";
    private const string StationaryClip = "stationary";
    private const string AwakeClip = "awake";

    /// <summary>
    /// Stays null when the button has no clips; PlayClip then does nothing.
    /// </summary>
    private ClipPlayer? anim;
    protected SceneObject? particleToEmit;
    protected CustomShader? customShader;
    /// <summary>
    /// Where the label stood at waking, which is its place beside a price.
    /// </summary>
    private Vector3 initialLablePosition;
    private Color enabledLabelOutline = Color.Clear;
    /// <summary>
    /// The Clock.Time before which this button refuses input; 0 means no lock.
    /// </summary>
    private float unlockInputTime;
    /// <summary>
    /// Null until a sprite with a definition has been read or UpdateSprite has supplied a
    /// collection.
    /// </summary>
    private SpriteCollection? collection;
    protected string enabledSprite = "";
    private string disabledSprite = "";

    public enum BlockInputBehaviour
    {
        None,
        Scene,
        /// <summary>
        /// Locks only this button, through unlockInputTime, while Scene blocks input for the whole
        /// current scene.
        /// </summary>
        WidgetOnly,
    }

    /// <summary>The click sound's file key.</summary>
    public static string ClickSoundPath { get; set; } = "btn-click";

    public AnimationClip? pressedAnimation { get; set; }

    public AnimationClip? releasedAnimation { get; set; }

    public AnimationClip? stationaryAnimation { get; set; }

    public AnimationClip? awakeAnimation { get; set; }

    public Template? particleTemplate { get; set; }

    public Action<Button>? OnBeginTouch { get; set; }

    public Action<Button>? OnTouched { get; set; }

    /// <summary>An older setting, turned into <see cref="BlockInputBehaviour.Scene"/> at creation.</summary>
    public bool LegacyBlockInput { get; set; }

    public BlockInputBehaviour BlockBehaviour { get; set; }

    /// <summary>
    /// Seconds of blocking after a click. It has no effect while BlockBehaviour is None, nor at
    /// zero or below.
    /// </summary>
    public float BlockTime { get; set; } = 1;

    /// <summary>The click waits for the release feedback to finish.</summary>
    public bool TouchOnFinished { get; set; } = true;

    public ToolkitSprite? CurrentSprite { get; protected set; }

    public ToolkitText? ButtonLabel { get; protected set; }

    public Transform? PricePanel { get; private set; }

    // The price's panel and its parts, found once, also by a price set before the button woke.
    private void FindPricePanel()
    {
        if (PricePanel is not null)
            return;
        PricePanel = GetChildTransform("PricePanel");
        if (PricePanel is not null)
        {
            PriceSprite = GetChildWidget<ToolkitSprite>("SpritePrice", PricePanel);
            PriceLabel = GetChildWidget<ToolkitText>("LabelPrice", PricePanel);
        }
    }

    public ToolkitSprite? PriceSprite { get; protected set; }

    public ToolkitText? PriceLabel { get; protected set; }

    public bool HasPrice { get; protected set; }

    /// <summary>A press is in progress: the finger is down, or it was lifted and the click has not fired yet.</summary>
    public bool Selected { get; protected set; }

    public bool Disabled { get; protected set; }

    public Spinner? spinner { get; set; }

    /// <summary>The finger was lifted and the click has not fired yet.</summary>
    public bool TouchPending { get; protected set; }

    public bool ScaleOnTouch { get; set; } = true;

    public bool ScaleSpriteOnly { get; set; }

    public bool ScaleOnUnTouch { get; set; } = true;

    /// <summary>The pressed scale: a shrink, not a growth.</summary>
    public float ScaleUpSize { get; set; } = 0.9f;

    public bool UsePreset { get; set; }

    public ShaderPreset? CurrentPreset { get; protected set; }

    public ShaderPreset? NormalPreset { get; set; }

    public ShaderPreset? DisabledPreset { get; set; }

    public ShaderPreset? SelectedPreset { get; set; }

    public ShaderPreset? ExtraPreset { get; set; }

    public RemoteSprite? RemoteSprite { get; protected set; }

    public string EnabledSprite { get; set; } = "";

    /// <summary>The label's outline while the button is disabled, to go with the disabled sprite; null keeps the label as it is.</summary>
    public Color? DisabledLabelOutline { get; set; }

    public string DisabledSprite { get; set; } = "";

    public string? AnalyticsData { get; set; }

    public string? AnalyticsLocation { get; set; }

    public string? AnalyticsName { get; set; }

    public override bool CanHandleInput(InputData data)
    {
        // With a lock until 13.0, input at 12.5 is refused; the first check at 13.0 or later
        // clears the lock and asks the base class.
        if (unlockInputTime > 0)
        {
            if (Clock.Time < unlockInputTime)
                return false;
            unlockInputTime = 0;
        }

        return base.CanHandleInput(data);
    }

    public override bool ContainsPoint(Vector2 point) => !Disabled && base.ContainsPoint(point);

    public override void OnTouchBegan(InputData data)
    {
        // A second touch can't restart a press, nor can a new one begin while a lifted press still
        // waits for its click.
        if (Selected || Disabled || TouchPending)
            return;

        base.OnTouchBegan(data);
        BreakInputChain();
        if (pressedAnimation != null)
        {
            PlayClip(PressedClip);
        }
        else if (ScaleOnTouch)
        {
            // The clip that follows the shrink is requested here; after a pressed clip, PlayClip
            // queues it instead.
            RunAction(GetScaleUpAction().OnFinish(_ => PlayClip(StationaryClip)), GetScaleSceneObject());
        }

        // Hidden again, so that the click's SetActive(true) really switches the effect on.
        particleToEmit?.SetActive(false);
        Selected = true;
        TouchPending = false;
        OnBeginTouch?.Invoke(this);
    }

    public override void OnTouchMoved(InputData data)
    {
        if (!Selected || Disabled || TouchPending)
            return;
        base.OnTouchMoved(data);
        // A reported move cancels the press, so lifting the finger afterwards doesn't click.
        UnTouch();
    }

    /// <summary>
    /// Cancels a press without a click, also one whose finger is already lifted but whose release
    /// feedback is still running.
    /// </summary>
    public override void UnTouch()
    {
        base.UnTouch();
        if (Disabled || !Selected)
            return;
        Selected = false;
        IsTouching = false;
        // Must be cleared before ScaleDown, which ends in NotifyTouched and would otherwise click.
        TouchPending = false;
        ScaleDown();
    }

    public override void OnTouchEnded(InputData data)
    {
        if (!CanTouchEnded())
            return;

        base.OnTouchEnded(data);
        TouchPending = true;
        // Covers the 0.1 s of the release, during which the click may still be outstanding.
        CurrentScene?.BlockInput(SCALE_DOWN_TIME);
        // Besides an explicit wish not to wait, two cases must click here: without ScaleOnTouch,
        // or with both clips, ScaleDown never runs the action whose end would click. Where
        // ScaleDown does call NotifyTouched again, TouchPending is already false and nothing
        // happens.
        if (!TouchOnFinished || !ScaleOnTouch || (pressedAnimation != null && releasedAnimation != null))
            NotifyTouched();
        ScaleDown();
    }

    /// <summary>The click. Only the first call of a press does anything.</summary>
    public virtual void NotifyTouched()
    {
        if (!TouchPending)
            return;

        // Both flags go down before any callback runs, so a callback that calls NotifyTouched
        // again finds no pending click and one that looks at the state sees a finished press.
        Selected = false;
        TouchPending = false;
        SoundOnClick();
        particleToEmit?.SetActive(true);
        if (BlockTime > 0)
        {
            if (BlockBehaviour == BlockInputBehaviour.Scene)
                CurrentScene?.BlockInput(BlockTime);
            else if (BlockBehaviour == BlockInputBehaviour.WidgetOnly)
                unlockInputTime = Math.Max(unlockInputTime, Clock.Time + BlockTime);
        }

        // When TriggerEvent returns false, the click follows at once. When it returns true, the
        // click is left to the callback, which may come later and clicks only if it is given true.
        if (!GlobalEventManager.TriggerEvent(new ButtonClickValidateEvent(this, valid =>
            {
                if (valid)
                    Click();
            })))
        {
            Click();
        }
    }

    public virtual bool CanTouchEnded() => Selected && !Disabled && !TouchPending;

    /// <summary>
    /// The shouter has precedence; ClickSoundPath is played only when there is no client or it has
    /// no shouter.
    /// </summary>
    public virtual void SoundOnClick()
    {
        if (GameClient.Instance?.Shouter is { } shouter)
            shouter.Shout(CommonShouterKeys.ButtonClick);
        else
            AudioManager.Current?.PlaySound(ClickSoundPath, common: true);
    }

    public virtual SceneObject GetScaleSceneObject() => SceneObject;

    public virtual Vector2 GetDefaultScale() => DefaultScale.XY();

    /// <summary>
    /// The target is relative to the default scale: with 2 and a ScaleUpSize of 0.9 the button
    /// shrinks to 1.8, and GetScaleDownAction brings it back to 2.
    /// </summary>
    public virtual NodeAction GetScaleUpAction() =>
        NodeActionScaleTo.Create(SCALE_DOWN_TIME, ScaleUpSize * GetDefaultScale().X, ScaleSpriteOnly);

    public virtual NodeAction GetScaleDownAction() => NodeActionScaleTo.Create(SCALE_DOWN_TIME, GetDefaultScale().X, ScaleSpriteOnly);

    public void SetLabel(string text) => ButtonLabel?.Text = text;

    /// <summary>With a spinner, shows it and refuses touches while waiting.</summary>
    public void SetWaiting(bool waiting)
    {
        // Without a spinner the call does nothing at all, so the button stays touchable.
        if (spinner == null)
            return;
        if (waiting)
        {
            // Disabling also cancels a press in progress.
            Disable();
            spinner.SetActive(true);
            spinner.Play();
        }
        else
        {
            Enable();
            spinner.Stop();
            spinner.SetActive(false);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // A BlockBehaviour that was set explicitly wins over the older setting.
        if (LegacyBlockInput && BlockBehaviour == BlockInputBehaviour.None)
            (BlockBehaviour, LegacyBlockInput) = (BlockInputBehaviour.Scene, false);
        if (UsePreset)
            EnsureCustomShader();

        (Selected, Disabled) = (false, false);
        CurrentSprite = GetComponent<ToolkitSprite>();
        ButtonLabel = GetChildLabel("Label");
        // Position and outline are read before ShowPrice can move the label and UpdateState can
        // recolour it; read later, the changed values would pass for the originals.
        initialLablePosition = ButtonLabel?.Transform.LocalPosition ?? Vector3.Zero;
        enabledLabelOutline = ButtonLabel?.OutlineColor ?? Color.Clear;
        FindPricePanel();

        // A price set while the button still slept, as in a popup that waits hidden, shows now that its label can make room.
        if (PricePanel is not null)
            ShowPrice(HasPrice);

        UpdateSpriteCollection();
        AddAnimations();
        SetParticle();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Waits until OnAwake has found the sprite names and the collection.
        UpdateState();
        PlayClip(AwakeClip);
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        // If the press stayed open on a hidden button, Selected would remain true and OnTouchBegan
        // would refuse later touches.
        if (!enabled)
            UnTouch();
    }

    /// <summary>The sprite names of the normal and disabled looks, from the sprite shown now.</summary>
    protected virtual void UpdateSpriteCollection()
    {
        try
        {
            if (CurrentSprite is not { Definition: { } shown })
                return;
            // A shown sprite "buy" gives "buy" and "buy-disabled", unless EnabledSprite or
            // DisabledSprite names another.
            enabledSprite = !string.IsNullOrEmpty(EnabledSprite) ? EnabledSprite : shown.Name;
            disabledSprite = !string.IsNullOrEmpty(DisabledSprite) ? DisabledSprite : $"{shown.Name}-disabled";
            collection = CurrentSprite.Collection;
        }
        catch (Exception failure)
        {
            // The failure is logged and goes no further, so OnAwake still sets up the clips and
            // the particle.
            KVLog.E(LogCat.UI, "Failed to update sprite collection: {0}", failure);
            KVLog.F(LogCat.UI, failure, "{0}", failure.Message);
        }
    }

    /// <summary>Makes the click's particle effect, hidden until the click.</summary>
    protected virtual void SetParticle()
    {
        if (particleTemplate is null)
            return;
        particleToEmit = particleTemplate.Instantiate(Transform);
        particleToEmit.Transform.LocalPosition = Vector3.Zero;
        particleToEmit.Transform.LocalEulerAngles = Vector3.Zero;
        if (particleToEmit.GetComponent<Renderer>() is { } renderer)
        {
            renderer.SortingLayer = this.GetSortingLayer();
            // One above the button in the same layer, so the effect is drawn over it.
            renderer.SortingOrder = this.GetSortingOrder() + 1;
        }

        particleToEmit.SetActive(false);
    }

    private void Click()
    {
        // The button's own callback runs before the listeners of the global event.
        OnTouched?.Invoke(this);
        GlobalEventManager.TriggerEvent(new ButtonClickedEvent(this));
    }

    /// <summary>The release feedback, which with the defaults ends in the click.</summary>
    private void ScaleDown()
    {
        // With no feedback to wait for, a pending click fires now; after a cancel nothing is
        // pending and the call has no effect.
        if (!ScaleOnUnTouch)
        {
            NotifyTouched();
            return;
        }

        // Needs both clips. With only a pressed clip, the release falls through to the scale
        // action below.
        if (pressedAnimation != null && releasedAnimation != null)
        {
            PlayClip(ReleasedClip);
            return;
        }

        if (!ScaleOnTouch)
            return;

        RunAction(
            GetScaleDownAction().OnFinish(_ =>
            {
                if (stationaryAnimation != null)
                    anim?.Stop();
                // Also runs after a cancelled press, where TouchPending is false and no click
                // follows.
                NotifyTouched();
            }),
            GetScaleSceneObject());
    }

    private void AddAnimations()
    {
        if (pressedAnimation is null && releasedAnimation is null && stationaryAnimation is null && awakeAnimation is null)
            return;
        anim = GetComponent<ClipPlayer>() ?? SceneObject.Add<ClipPlayer>();
        // Clips start only through PlayClip, not by themselves when the player is added.
        anim.PlayAutomatically = false;
        foreach (var (clip, name) in new[]
            {
                (pressedAnimation, PressedClip), (stationaryAnimation, StationaryClip), (releasedAnimation, ReleasedClip), (awakeAnimation, AwakeClip),
            })
        {
            if (clip is not null)
                anim.AddClip(clip, name);
        }
    }

    private void PlayClip(string name)
    {
        // A clip that was never added is passed over, so callers needn't check for it.
        if (anim == null || anim[name] is null)
            return;
        anim.Stop();
        anim.Play(name);
        // The stationary clip takes over when the pressed clip ends and holds the look until the
        // release.
        if (name == PressedClip && stationaryAnimation != null)
            anim.PlayQueued(StationaryClip);
    }
}
