/*
 * Shows one country and reports its selection, whether by a click or by a direct call to Select.
 * Initialize has to run first, because Select sends the code stored there.
 */
using Quorrel.Assets;

namespace Quorrel.Account;

/// <summary>One country of the country list: its flag, its name and the mark of the chosen one.</summary>
public class CountryWidget : Actor
{
    internal RemoteImage flagImage = null!;
    internal CanvasText countryNameText = null!;
    internal SceneObject selectedLayer = null!;
    internal UI.Button button = null!;

    [InjectionPoint] private readonly ServiceBridge<ILocalizationService> localization = null!;

    public event Action<string>? Selected;

    public string countryCode { get; private set; } = "";

    public void Initialize(string code)
    {
        countryCode = code;
        countryNameText.Text = localization.Service.Get(UserProfilePopup.COUNTRY_KEY_PREFIX + code);
        flagImage.SetSprite(UserProfilePopup.GetCountryFlagPath(code));
    }

    /// <summary>
    /// Listeners run before this row's mark goes on, so the list clears the previous row first. The
    /// row does not clear other rows itself.
    /// </summary>
    public void Select()
    {
        Selected?.Invoke(countryCode);
        selectedLayer.SetActive(true);
    }

    public void Unselect() => selectedLayer.SetActive(false);

    protected override void OnStart()
    {
        base.OnStart();
        button.Clicked += Select;
    }

    protected override void OnDie()
    {
        button.RemoveClickListeners();
        base.OnDie();
    }
}
