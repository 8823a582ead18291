namespace KorvaneLib;

/// <summary>Gives the button on its object a selected and an unselected sprite.</summary>
public class SelectableButton : Node
{
    private Button? button;

    public string SelectedSprite { get; set; } = "";

    public string NonSelectedSprite { get; set; } = "";

    public bool Disabled { get; set; }

    public Action<SelectableButton> OnTouched { get; set; } = static _ => { };

    public virtual void OnButtonTouched(Button touched)
    {
        if (!Disabled)
            OnTouched(this);
    }

    /// <summary>Shows the look a frame later; on an inactive object nothing happens.</summary>
    public virtual void SetSelected(bool selected)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        this.WaitForFramesAndExec(1, () => button?.SetSprite(selected ? SelectedSprite : NonSelectedSprite));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        button = GetComponent<Button>();
        if (button != null)
            button.OnTouched += OnButtonTouched;
    }
}
