using System.Globalization;
using KorvaneLib;

namespace Quorrel.LegacyUI;

/// <summary>
/// Composes a whole number from one digit wheel per decimal digit, most significant first, and refuses any turn of a wheel that
/// would leave its interval.
/// </summary>
[UIWidget("UICoreLib", "Common", false)]
public class NumberSelectorWidget : UIWidget
{
    private readonly List<OptionButton> optionButtons = [];
    private bool isValueDirty;
    private int value;
    private Interval<int> interval;

    /// <summary>The wheel copied for each digit.</summary>
    public OptionButton? Template { get; set; }

    /// <summary>Where the wheels go.</summary>
    public Transform? Content { get; set; }

    public IReadOnlyList<OptionButton> Wheels => optionButtons;

    public int Value
    {
        get
        {
            if (!isValueDirty)
                return value;
            var number = 0;
            foreach (var wheel in optionButtons)
                number = (number * 10) + (wheel.SlelectedItem is NumberOptionItem digit ? digit.Number : 0);
            (value, isValueDirty) = (number, false);
            return value;
        }
    }

    public bool IsValid => interval.Contains(Value);

    /// <summary>Makes a selector under the parent from its template, and hands it over, or null when none could be made.</summary>
    public static void CreateWidget(
        Interval<int> interval, Action<NumberSelectorWidget?> onCreated, Transform? parent = null, string? customName = null, bool async = false) =>
        InstantiateWidget<NumberSelectorWidget>(widget =>
        {
            widget?.Init(interval);
            onCreated(widget);
        }, parent, customName, async);

    /// <summary>Builds a set of wheels for the interval; calling it again adds a second set.</summary>
    public void Init(Interval<int> range)
    {
        interval = range;
        SetupTemplate();
        isValueDirty = true;
    }

    private void SetupTemplate()
    {
        if (Template == null)
        {
            KVLog.E(LogCat.UI, "NumberSelector missing it's Template!");
            return;
        }

        if (Content is null)
        {
            KVLog.E(LogCat.UI, "NumberSelector missing it's Content!");
            return;
        }

        var wheels = MathUtils.Digits(Math.Max(Magnitude(interval.Min), Magnitude(interval.Max)));
        for (var i = 0; i < wheels; i++)
        {
            var copy = Template.SceneObject.Copy();
            var wheel = copy.GetComponent<OptionButton>()!;
            copy.Name = string.Format(CultureInfo.InvariantCulture, "number_{0}", i);
            copy.SetActive(true);
            optionButtons.Add(wheel);
            Content.AppendChild(copy);
            copy.Transform.LocalPosition = Vector3.Zero;
            Fill(wheel, i);
        }

        var grid = Content.SceneObject.GetComponent<GridLayout>() ?? Content.SceneObject.Add<GridLayout>();
        grid.Mode = UITypes.ScrollDirection.Horizontal;
        grid.RowOrientation = GridLayout.Orientation.Vertical;
        grid.LayoutLater();
    }

    // Wheel i starts on the digit i + 1, and a tenth wheel on 0. The validator comes after, so the starting number is not checked.
    private void Fill(OptionButton wheel, int index)
    {
        for (var digit = 0; digit < 10; digit++)
            wheel.Add(new NumberOptionItem(digit), select: digit == index + 1);
        wheel.OnValidateChanged.Add((_, _) =>
        {
            isValueDirty = true;
            if (IsValid)
                return true;
            isValueDirty = true;
            return false;
        });
    }

    // int.MinValue has no positive twin; its digits are those of int.MaxValue.
    private static int Magnitude(int number) => number == int.MinValue ? int.MaxValue : Math.Abs(number);

    /// <summary>One digit of a wheel.</summary>
    public sealed record NumberOptionItem(int Number) : OptionButton.IOptionItem
    {
        public object? GetValue() => Number;

        public string GetLabel() => Quorrel.Assets.LocalesExtensions.Digits(Number.ToString(CultureInfo.InvariantCulture));
    }
}
