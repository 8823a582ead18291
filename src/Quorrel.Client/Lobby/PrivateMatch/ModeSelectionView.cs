/*
 * Keeps three things in step whenever a mode is chosen: the mode in the shared data query, the
 * faces of the three buttons, and the rules text. Clicks and the initial setup both go through
 * ChangeModeActiveState, so none of them is set elsewhere in this view. The buttons are
 * ModeButtonWidgets, which only show a state and leave it to the view to decide which one is on.
 */
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>The private match's mode and its short rules. The chosen mode goes into the match being configured.</summary>
public sealed class ModeSelectionView : Actor, IPostInjectionHook
{
    [InjectionPoint] private readonly ServiceBridge<ICreatePrivateMatchDataQuery> query = null!;

    public const string CLASSIC_RULES = "PrivateRooms.ShortRulesClassicMode";
    public const string MASTER_RULES = "PrivateRooms.ShortRulesMasterMode";
    public const string QUICK_RULES = "PrivateRooms.ShortRulesQuickMode";

    internal ModeButtonWidget classic = null!;
    internal ModeButtonWidget master = null!;
    internal ModeButtonWidget quick = null!;
    internal CanvasText? description;

    public void PostInjection()
    {
        classic.Button.Clicked += () => ChangeModeActiveState(PrivateMatchMode.Classic);
        master.Button.Clicked += () => ChangeModeActiveState(PrivateMatchMode.Master);
        quick.Button.Clicked += () => ChangeModeActiveState(PrivateMatchMode.Quick);
        // Writes Classic into the query as well as the buttons; clearing the query doesn't reset
        // its mode, so an earlier choice would otherwise remain there.
        ChangeModeActiveState(PrivateMatchMode.Classic);
    }

    public void ChangeModeActiveState(PrivateMatchMode mode)
    {
        // Chosen before anything is changed, so an unknown mode throws while the query and the
        // buttons still agree.
        var rules = mode switch
        {
            PrivateMatchMode.Classic => CLASSIC_RULES,
            PrivateMatchMode.Master => MASTER_RULES,
            PrivateMatchMode.Quick => QUICK_RULES,
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
        };
        query.Service.Mode = mode;
        // Each button is told its state on every change, which switches the previous one off
        // without having to remember it: Master gives off, on, off.
        classic.ChangeActivationState(mode == PrivateMatchMode.Classic);
        master.ChangeActivationState(mode == PrivateMatchMode.Master);
        quick.ChangeActivationState(mode == PrivateMatchMode.Quick);
        if (description != null)
        {
            description.Text = Locales.Get(rules);
        }
    }

    protected override void OnDie()
    {
        // The handlers were added to the widgets' buttons by this view, so it takes them off
        // before it dies.
        classic.Button.RemoveClickListeners();
        master.Button.RemoveClickListeners();
        quick.Button.RemoveClickListeners();
        base.OnDie();
    }
}

/// <summary>One mode's button, with an "on" and an "off" face. Every mode's button can be pressed: the chosen one only stays chosen.</summary>
public sealed class ModeButtonWidget : Actor
{
    internal Button button = null!;
    internal SceneObject? onLayer;
    internal SceneObject? offLayer;

    /// <summary>
    /// Views attach their click handlers through this; the widget itself handles no clicks.
    /// </summary>
    public Button Button => button;

    /// <summary>
    /// Sets both faces from the argument instead of toggling, so repeating a state changes nothing.
    /// A missing face is skipped.
    /// </summary>
    public void ChangeActivationState(bool isActive)
    {
        onLayer?.SetActive(isActive);
        offLayer?.SetActive(!isActive);
    }
}
