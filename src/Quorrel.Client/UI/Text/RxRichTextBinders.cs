/*
 * Shows a bound value in a rich text each time it changes, with one binder per value type. Doubles
 * and floats are written through ToStringLocale(0), ints and longs through
 * ToStringLocaleShortened, and a string goes in just as it comes, with no locale step.
 */
using Korvane.RichText.Extensions.React;
using Quorrel.Assets;

namespace Quorrel.UI;

public sealed class RxDoubleToRichTextBinder : RxRichTextBinder<double>
{
    protected override void OnValueChanged(double newValue) => value.Text = newValue.ToStringLocale(0);
}

public sealed class RxFloatToRichTextBinder : RxRichTextBinder<float>
{
    protected override void OnValueChanged(float newValue) => value.Text = newValue.ToStringLocale(0);
}

public sealed class RxIntToRichTextBinder : RxRichTextBinder<int>
{
    protected override void OnValueChanged(int newValue) => value.Text = newValue.ToStringLocaleShortened();
}

public sealed class RxLongToRichTextBinder : RxRichTextBinder<long>
{
    protected override void OnValueChanged(long newValue) => value.Text = newValue.ToStringLocaleShortened();
}

public sealed class RxStringToRichTextBinder : RxRichTextBinder<string>
{
    protected override void OnValueChanged(string newValue) => value.Text = newValue;
}
