namespace KorvaneLib;

/// <summary>A button that also raises a flag on its object's animator when it clicks.</summary>
public class AnimatedButton : Button
{
    private Animator? animator;

    public string AnimParamName { get; set; } = "Pressed";

    public override void NotifyTouched()
    {
        if (TouchPending && OnTouched is not null)
            animator?.SetBool(AnimParamName, true);
        base.NotifyTouched();
    }

    public void PressButton(bool pressed) => animator?.SetBool(AnimParamName, pressed);

    public void UnpressButton() => PressButton(false);

    protected override void OnAwake()
    {
        base.OnAwake();
        animator = GetComponent<Animator>();
    }
}
