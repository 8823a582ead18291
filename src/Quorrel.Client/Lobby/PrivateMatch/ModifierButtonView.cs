using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>One modifier's toggle, with an info button that shows its rules in the tooltip that every modifier shares.</summary>
public sealed class ModifierButtonView : Actor, IPostInjectionHook
{
    public const string PAIRS_RULES = "PrivateRooms.PairsConfigurationRules";
    public const string TURBO_RULES = "PrivateRooms.TurboConfigurationRules";
    public const string VIP_RULES = "PrivateRooms.VipConfigurationRules";

    [InjectionPoint] private readonly ServiceBridge<ICreatePrivateMatchDataQuery> query = null!;

    internal PrivateMatchModifier modifier;
    internal Button button = null!;
    internal SceneObject toggle = null!;
    internal Button? infoButton;
    internal Transform? tooltip;
    internal CanvasText? tooltipText;

    public PrivateMatchModifier Modifier => modifier;

    public void PostInjection()
    {
        button.Clicked += ChangeToggleActivation;
        if (infoButton != null)
        {
            infoButton.Clicked += ChangeInfoTooltipVisibility;
        }
    }

    public void ChangeToggleActivation()
    {
        var on = !toggle.ActiveSelf;
        toggle.SetActive(on);
        query.Service.ChangeModifierActiveState(modifier, on);
    }

    public void ChangeInfoTooltipVisibility()
    {
        if (tooltip == null || infoButton == null)
        {
            return;
        }

        var (a, b) = (tooltip.Position.Y, infoButton.Transform.Position.Y);
        if (MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8))
        {
            tooltip.SceneObject.SetActive(!tooltip.SceneObject.ActiveSelf);
            return;
        }

        tooltip.Position = infoButton.Transform.Position;
        tooltip.SceneObject.SetActive(true);
        if (tooltipText != null)
        {
            tooltipText.Text = Locales.Get(RulesKey(modifier));
        }

        if (tooltip is RectTransform rect)
            rect.Pivot = rect.Pivot with { Y = IsOption(first: true) ? AlignedPivot(rect, top: true) : IsOption(first: false) ? AlignedPivot(rect, top: false) : 0.5f };
    }

    // Beside the first option the rules hang down level with the top of its button, so that they leave the options' heading above
    // them clear and still stand beside the button they explain; beside the last they rise level with its bottom, clear of the
    // buttons under the options. The pivot stays at the button's centre, where the tooltip is placed.
    private float AlignedPivot(RectTransform rect, bool top)
    {
        CanvasLayout.Rebuild(rect);
        var height = rect.WorldRect.Height;
        if (infoButton?.Transform is not RectTransform button || height <= 0)
            return top ? 1 : 0;

        var half = button.WorldRect.Height / 2 / height;
        return top ? 1 - half : half;
    }

    private bool IsOption(bool first)
    {
        var rows = Transform.Parent?.Children.Where(row => row.SceneObject.ActiveSelf && row.GetComponent<ModifierButtonView>() is not null);
        return (first ? rows?.FirstOrDefault() : rows?.LastOrDefault()) == Transform;
    }

    public static string RulesKey(PrivateMatchModifier modifier) => modifier switch
    {
        PrivateMatchModifier.Pairs => PAIRS_RULES,
        PrivateMatchModifier.Turbo => TURBO_RULES,
        PrivateMatchModifier.Vip => VIP_RULES,
        _ => throw new ArgumentOutOfRangeException(nameof(modifier), modifier, null),
    };

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!enabled)
        {
            tooltip?.SceneObject.SetActive(false);
        }
    }
}
