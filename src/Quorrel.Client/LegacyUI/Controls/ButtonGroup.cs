/*
 * Remembers the chosen button by reference and finds its index by searching the array when asked.
 * OnAwake subscribes to the touches of the buttons present at that moment, so the array has to be
 * filled before then; OnStart then applies the initial choice. A touch and a selection by index
 * both end in OnSelectionChanged.
 */
namespace KorvaneLib;

/// <summary>A radio group: touching one of its buttons selects it and unselects the one selected before.</summary>
public class ButtonGroup : Node
{
    private SelectableButton? selectedButton;

    public Action<int> OnSelectionChanged { get; set; } = static _ => { };

    public int initiallySelected { get; set; }

    public SelectableButton[]? buttons { get; set; }

    public void SelectInitialButton()
    {
        // All buttons are cleared first, so an initiallySelected outside the array leaves them all
        // unselected and raises no callback.
        foreach (var each in buttons ?? [])
            each.SetSelected(false);
        SelectButton(initiallySelected);
    }

    public void SelectButton(int index)
    {
        if (buttons is null || index < 0 || index >= buttons.Length)
            return;
        selectedButton = buttons[index];
        selectedButton.SetSelected(true);
        OnSelectionChanged(index);
    }

    public int GetButtonIndex(SelectableButton? button) => buttons is null || button is null ? -1 : Array.IndexOf(buttons, button);

    public int GetSelectedIndex() => GetButtonIndex(selectedButton);

    public SelectableButton? GetSelected() => selectedButton;

    public SelectableButton? GetButtonAt(int index) => buttons is not null && index >= 0 && index < buttons.Length ? buttons[index] : null;

    public int GetNumberOfButtons() => buttons?.Length ?? 0;

    protected override void OnAwake()
    {
        base.OnAwake();
        foreach (var each in buttons ?? [])
            each.OnTouched += OnButtonTouched;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SelectInitialButton();
    }

    private void OnButtonTouched(SelectableButton touched)
    {
        // The old button is cleared before the new one is set, so touching the button already
        // selected leaves it selected and reports its index again.
        selectedButton?.SetSelected(false);
        selectedButton = touched;
        touched.SetSelected(true);
        OnSelectionChanged(GetButtonIndex(touched));
    }
}
