namespace KorvaneLib;

/// <summary>A check box that shows its state by colouring the backgrounds of its layouts, never by changing a sprite.</summary>
public class CheckBoxCustom : CheckBox
{
    public List<ButtonLayout> buttonLayouts { get; init; } = [];

    public override void Check(bool animate = false)
    {
        Checked = true;
        Paint(layout => layout.checkedColor);
    }

    public override void Uncheck(bool animate = false)
    {
        Checked = false;
        Paint(layout => layout.unCheckedColor);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Uncheck(true);
    }

    private void Paint(Func<ButtonLayout, Color> color)
    {
        foreach (var layout in buttonLayouts)
            layout.buttonBg?.Color = color(layout);
    }

    /// <summary>One background and its two colours.</summary>
    public sealed record ButtonLayout
    {
        public ToolkitSprite? buttonBg { get; init; }

        public Color checkedColor { get; init; } = Color.White;

        public Color unCheckedColor { get; init; } = Color.White;
    }
}
