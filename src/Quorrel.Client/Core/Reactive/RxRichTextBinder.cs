using Korvane.SDK.React.Properties;

namespace Korvane.RichText.Extensions.React;

/// <summary>Shows a reactive property in a text.</summary>
public abstract class RxRichTextBinder<T> : RxActorBinder<T>
{
    internal CanvasText value = null!;

    public T? GetValue() => RxProperty is { } property ? property.Value : default;

    /// <summary>Writes the text only: the property keeps its value.</summary>
    public void SetValue(T newValue) => value.Text = newValue?.ToString() ?? "";

    protected override void OnValueChanged(T newValue) => SetValue(newValue);
}
