using System.Globalization;
using Quorrel.UI;

namespace Quorrel.Pets;

/// <summary>A whole number shown in a text.</summary>
public sealed class NumberTextHelper(CanvasText textComponent)
{
    public long NumberValue
    {
        get;
        set
        {
            field = value;
            textComponent.Text = value.ToStringLocale();
        }
    }
}
