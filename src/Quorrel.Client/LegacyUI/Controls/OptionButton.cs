/*
 * Holds a list of options and an index into it, shows the selected option's label, and reports
 * changes and submits through callbacks. Touches on the arrows go through Select, which asks the
 * validators, redraws through UpdateDisplay and then calls OnChanged. Adding, inserting and
 * removing redraw too, but without validators or OnChanged unless they are asked to select. The
 * selection is a bare position, so SanitizeIndex wraps it back into range before it is shown. The
 * buttons and the label are looked up by name in OnAwake and may be missing.
 */
using System.Collections;
using Button = KorvaneLib.Button;

namespace Quorrel.LegacyUI;

/// <summary>One value out of a list, stepped through with a left and a right button and confirmed with a submit button.</summary>
public class OptionButton : Widget, IList<OptionButton.IOptionItem>
{
    private readonly List<IOptionItem> options = [];

    public interface IOptionItem
    {
        object? GetValue();

        string GetLabel();
    }

    /// <summary>The navigation buttons stay enabled at the ends, and the selection wraps.</summary>
    public bool Cycle { get; set; } = true;

    public bool EnableOnAwake { get; set; } = true;

    public int DefaultIndex { get; set; } = -1;

    public bool IsEnabled { get; private set; }

    /// <summary>Each may refuse a new selection.</summary>
    public List<Func<int, IOptionItem?, bool>> OnValidateChanged { get; } = [];

    public Action<int, IOptionItem?>? OnChanged { get; set; }

    public Action<int, IOptionItem?>? OnSubmit { get; set; }

    public Button? ButtonSubmit { get; private set; }

    public Button? ButtonLeft { get; private set; }

    public Button? ButtonRight { get; private set; }

    public ToolkitText? LabelValue { get; private set; }

    public int SelectedIndex { get; private set; } = -1;

    /// <summary>
    /// Null while the index lies outside the list, as at -1 or with no options, so the validators
    /// and callbacks have to accept a null item.
    /// </summary>
    public IOptionItem? SlelectedItem => SelectedIndex >= 0 && SelectedIndex < options.Count ? options[SelectedIndex] : null;

    public int Count => options.Count;

    public bool IsReadOnly => false;

    /// <summary>
    /// Replacing an option leaves the label as it is until the next UpdateDisplay.
    /// </summary>
    public IOptionItem this[int index] { get => options[index]; set => options[index] = value; }

    /// <summary>
    /// The current index returns early, with no redraw and no callback. Callers may pass a position
    /// past either end: with three options, 3 becomes 0 and -1 becomes 2.
    /// </summary>
    public void Select(int index)
    {
        if (index == SelectedIndex)
            return;
        var old = SelectedIndex;
        SelectedIndex = index;
        if (OnValidateChanged.Count > 0)
        {
            // Wrapped before the validators run, so that they get a position in the list and its
            // item. One refusal restores the old position and leaves the label and OnChanged
            // alone.
            SelectedIndex = SanitizeIndex(SelectedIndex);
            foreach (var validate in OnValidateChanged)
            {
                if (!validate(SelectedIndex, SlelectedItem))
                {
                    SelectedIndex = SanitizeIndex(old);
                    return;
                }
            }
        }

        // UpdateDisplay also wraps the index, which nothing has done yet when there are no
        // validators, so it must come before OnChanged reports it.
        UpdateDisplay();
        OnChanged?.Invoke(SelectedIndex, SlelectedItem);
    }

    public virtual void Enable(bool enable)
    {
        IsEnabled = enable;
        foreach (var button in new[] { ButtonLeft, ButtonRight, ButtonSubmit })
            button?.Enable(enable);
    }

    public void Add(IOptionItem item) => Add(item, select: false);

    public void Add(IOptionItem item, bool select)
    {
        options.Add(item);
        if (select)
            Select(options.Count - 1);
        else
            UpdateDisplay();
    }

    public void Insert(int index, IOptionItem item) => Insert(index, item, select: false);

    public void Insert(int index, IOptionItem item, bool select)
    {
        // The selection keeps its number, not its item: inserting at or before it makes another
        // option the selected one, without OnChanged.
        options.Insert(index, item);
        if (select)
            Select(index);
        else
            UpdateDisplay();
    }

    public void AddRange(IEnumerable<IOptionItem> items)
    {
        options.AddRange(items);
        UpdateDisplay();
    }

    public bool Remove(IOptionItem item)
    {
        if (!options.Remove(item))
            return false;
        UpdateDisplay();
        return true;
    }

    public void RemoveAt(int index) => TryRemoveAt(index);

    /// <summary>
    /// Returns false for a position outside the list, so RemoveAt ignores such a position instead
    /// of throwing. Removing the last of three options while it is selected leaves index 2 with two
    /// options, which wraps to 0.
    /// </summary>
    public bool TryRemoveAt(int index)
    {
        if (index < 0 || index >= options.Count)
            return false;
        options.RemoveAt(index);
        UpdateDisplay();
        return true;
    }

    /// <summary>Empties the list without touching the label.</summary>
    public void Clear()
    {
        options.Clear();
        // The next redraw wraps this, so a single Add afterwards selects position 0.
        SelectedIndex = -1;
    }

    public bool Contains(IOptionItem item) => options.Contains(item);

    public int IndexOf(IOptionItem item) => options.IndexOf(item);

    public void CopyTo(IOptionItem[] array, int arrayIndex) => options.CopyTo(array, arrayIndex);

    public IEnumerator<IOptionItem> GetEnumerator() => options.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnAwake()
    {
        base.OnAwake();
        PropagateTouch = true;
        PropagateTouchPassThrough = true;
        ButtonLeft = GetChildButton("ButtonLeft");
        ButtonRight = GetChildButton("ButtonRight");
        ButtonSubmit = GetChildButton("ButtonSubmit");
        ButtonLeft?.OnTouched = _ =>
        {
            // UpdateDisplay can enable the arrows while the widget is disabled, so the handlers
            // check IsEnabled themselves.
            if (IsEnabled)
                Select(SelectedIndex - 1);
        };
        ButtonRight?.OnTouched = _ =>
        {
            if (IsEnabled)
                Select(SelectedIndex + 1);
        };
        ButtonSubmit?.OnTouched = _ =>
        {
            if (IsEnabled)
                OnSubmit?.Invoke(SelectedIndex, SlelectedItem);
        };
        LabelValue = GetChildLabel("LabelValue");
        Enable(EnableOnAwake);
        SelectedIndex = DefaultIndex;
        if (SelectedIndex < 0)
            UpdateDisplay();
        else
            Select(DefaultIndex);
    }

    /// <summary>Wraps an index into the list, so that -1 is the last option; with no options it is 0.</summary>
    private int SanitizeIndex(int index) =>
        options.Count == 0 ? 0 : index < 0 || index >= options.Count ? ((index % options.Count) + options.Count) % options.Count : index;

    private void UpdateDisplay()
    {
        SelectedIndex = SanitizeIndex(SelectedIndex);
        if (LabelValue != null && SlelectedItem is { } item)
            LabelValue.Text = item.GetLabel();
        if (Cycle)
        {
            ButtonLeft?.Enable(true);
            ButtonRight?.Enable(true);
        }
        else
        {
            // Without wrapping, an arrow is off where it would leave the list; with no option or
            // just one, both are off.
            ButtonLeft?.Enable(SelectedIndex > 0);
            ButtonRight?.Enable(SelectedIndex < options.Count - 1);
        }
    }
}
