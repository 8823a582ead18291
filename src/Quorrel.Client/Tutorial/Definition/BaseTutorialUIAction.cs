/*
 * Holds the base classes for a step's actions and its completion conditions. An action reads its
 * shared keys from the table, and Execute starts Run without waiting for it. After the delay, Run
 * hands the action to the assigned widget or, without one, calls ExecuteInternal; Finish chooses
 * the same way between FinishAction and FinishInternal. Subclasses without a widget therefore put
 * their work in the two internal methods.
 */
using System.Collections;

namespace Quorrel.Tutorial;

/// <summary>An action with the keys that every action reads; it runs after its delay, on its widget or by itself.</summary>
public class BaseTutorialUIAction : Hashable, ITutorialUIAction
{
    /// <summary>
    /// Shared by all actions and keyed by seconds, so two actions with a delay of 0.5 use one
    /// TimeSpan.
    /// </summary>
    private static readonly Dictionary<float, TimeSpan> Waits = [];

    protected ITutorialViewItem? actionWidget;

    public BaseTutorialUIAction(Hashtable table)
    {
        ReferenceWidgetName = table.Get<string?>("ref_widget", null);
        ScrollViewReferenceWidgetName = table.Get<string?>("scroll_view_ref_widget", null);
        ExtraReferenceWidgets = Korvane.SDK.Tutorial.TutorialTableReads.ReadTexts(table, "extra_ref_widgets");
        Delay = table.Get("delay", 0f);
    }

    public virtual string? ReferenceWidgetName { get; }

    public string? ScrollViewReferenceWidgetName { get; }

    public List<string> ExtraReferenceWidgets { get; }

    public virtual float Delay { get; set; }

    public virtual void AssignWidget(ITutorialViewItem? item) => actionWidget = item;

    /// <remarks>Not tied to the step: an action whose delay outlasts its step still runs.</remarks>
    public virtual void Execute(ITutorialViewManager manager) => Run(manager).Forget();

    public virtual void Finish(ITutorialViewManager manager)
    {
        if (actionWidget is not null)
            actionWidget.FinishAction(manager);
        else
            FinishInternal(manager);
    }

    protected virtual void ExecuteInternal(ITutorialViewManager manager)
    {
    }

    protected virtual void FinishInternal(ITutorialViewManager manager)
    {
    }

    private async FrameTask Run(ITutorialViewManager manager)
    {
        if (Delay > 0)
        {
            if (!Waits.TryGetValue(Delay, out var wait))
                Waits[Delay] = wait = TimeSpan.FromSeconds(Delay);
            await FrameTask.Delay(wait);
        }
        else
        {
            // A zero or negative delay still waits for the next frame.
            await FrameTask.NextFrame();
        }

        // Read after the wait, so a widget assigned during the delay still gets the action.
        if (actionWidget is not null)
            actionWidget.ProcessAction(this, manager);
        else
            ExecuteInternal(manager);
    }
}

/// <summary>A completion condition of a step.</summary>
public abstract class BaseTutorialUICondition : Hashable, ITutorialUICondition
{
    /// <summary>
    /// Nothing in this class sets it; a subclass that relies on it, as the wait condition does,
    /// must update it in Activate and Deactivate.
    /// </summary>
    protected bool isActivated;

    protected BaseTutorialUICondition(Hashtable table)
    {
    }

    public abstract void Activate();

    public abstract bool Validate();

    public abstract bool ValidateInput(object widget);

    public abstract void Deactivate();
}
