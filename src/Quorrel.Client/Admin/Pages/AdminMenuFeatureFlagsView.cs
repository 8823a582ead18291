using Quorrel.UI;

namespace Quorrel.Admin;

/// <summary>"Features": every feature flag of the server settings, with a switch that overrides it on this device.</summary>
public sealed class AdminMenuFeatureFlagsView : AdminMenuCategoryView<AdminMenuFeatureFlagsView>
{
    public Template featureFlagItemPrefab = null!;
    public ScrollRect? featureFlagsPanel;

    private readonly OnDemandServiceBridge<IFeatureService> featureService = new();

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("Features", "AdminFeatureFlagMenu", false);

    public override void OnOpen()
    {
        base.OnOpen();
        if (featureFlagsPanel is null)
        {
            return;
        }

        foreach (var feature in featureService.Service)
        {
            var item = ActiveContainer.Instantiate(featureFlagItemPrefab, featureFlagsPanel.Content ?? featureFlagsPanel.RectTransform);
            item.GetComponent<AdminMenuFeatureFlagsViewItem>()?.Init(feature.FeatureName);
        }
    }
}

/// <summary>One flag of the "Features" page: its name, and a switch set from what the game answers for it now.</summary>
public sealed class AdminMenuFeatureFlagsViewItem : SceneBehaviour
{
    public CanvasToggle toggle = null!;
    public CanvasText text = null!;

    private readonly OnDemandServiceBridge<IFeatureService> featureService = new();
    private string feature = "";

    public void Init(string featureName)
    {
        feature = featureName;
        text.Text = featureName;
        toggle.SetWithoutNotify(featureService.Service.IsEnabled(featureName));
        toggle.ValueChanged += OnToggled;
    }

    protected override void WhenDestroyed()
    {
        toggle.ValueChanged -= OnToggled;
        base.WhenDestroyed();
    }

    private void OnToggled(bool enabled) => featureService.Service.Enable(feature, enabled);
}
