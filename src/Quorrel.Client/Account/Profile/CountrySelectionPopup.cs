/*
 * Builds one row for each distinct country code, lets the player pick one and sends the choice to
 * the backend. Initialize reads the current country and the callback from the parameters, adds the
 * rows and starts the delayed fade. Rows report a pick through their Selected event, which moves
 * selectedCountry and clears the old mark. ConfirmSelection then sends the choice, calls the
 * callback and closes the popup.
 */
using Quorrel.Domain.Settings;
using Quorrel.Net;
using Quorrel.UI;

namespace Quorrel.Account;

/// <summary>The list of countries the player may show on the profile; the chosen one goes to the backend and back to the profile.</summary>
public class CountrySelectionPopup : BaseUIView
{
    public const string SELECTED_COUNTRY = "selected_country";
    public const string ON_ACCEPT_ACTION = "on_accept_action";
    public const float FADE_DELAY = 1;
    public const float FADE_TIME = 0.5f;
    public const float FADE_VALUE = 1;
    public const float TOP_SCROLL_POSITION = 1;

    internal Template widgetPrefab = null!;
    internal Transform widgetsContainer = null!;
    internal ScrollRect scrollRect = null!;
    internal CanvasGroup canvasGroup = null!;

    [InjectionPoint] private readonly ServiceBridge<IChangeProfileCountryRequest> changeCountryRequest = null!;

    private Dictionary<string, CountryWidget> widgets = [];
    private string? initialCountry;
    private string? selectedCountry;
    private Action<string>? onAcceptAction;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        initialCountry = parameters?.GetValueOrDefault(SELECTED_COUNTRY) as string;
        // Rows are keyed by lower-case codes, so the current country has to be lowered to match
        // one.
        selectedCountry = initialCountry?.ToLowerInvariant();
        onAcceptAction = parameters?.GetValueOrDefault(ON_ACCEPT_ACTION) as Action<string>;

        widgets = [];
        AddWidget(UserProfilePopup.GLOBAL_COUNTRY_CODE);
        foreach (var code in CountriesServerSettings.CountryCodes ?? [])
        {
            AddWidget(code);
        }

        // Not awaited, so initialization does not wait out the fade.
        FadeIn().Forget();
        return base.Initialize(parameters);
    }

    public void ConfirmSelection() => Confirm().Forget();

    public void Exit() => Quit().Forget();

    private void AddWidget(string code)
    {
        code = code.ToLowerInvariant();
        // Codes that differ only in case count as one, and a server entry equal to the global code
        // adds no second row.
        if (widgets.ContainsKey(code))
        {
            return;
        }

        var row = widgetPrefab.Instantiate(widgetsContainer).GetComponentInChildren<CountryWidget>(includeInactive: true)!;
        widgets[code] = row;
        row.Initialize(code);
        // The current country is marked and moved to the top, above the global row. The handler is
        // attached only afterwards, so this first selection is not reported back.
        if (code == selectedCountry)
        {
            row.Select();
            row.Transform.SetAsFirstSibling();
        }

        row.Selected += OnWidgetSelected;
    }

    private void OnWidgetSelected(string code)
    {
        if (string.Equals(code, selectedCountry, StringComparison.Ordinal))
        {
            return;
        }

        if (!string.IsNullOrEmpty(selectedCountry) && widgets.TryGetValue(selectedCountry, out var previous))
        {
            previous.Unselect();
        }

        selectedCountry = code;
    }

    private async FrameTask FadeIn()
    {
        // Destroying the popup during the wait cancels it, so the scroll view and canvas below are
        // not touched.
        await FrameTask.DelaySeconds(FADE_DELAY, DestroyToken);
        scrollRect.VerticalNormalizedPosition = TOP_SCROLL_POSITION;
        await canvasGroup.FadeTo(FADE_VALUE, FADE_TIME).OwnedBy(SceneObject);
    }

    private async FrameTask Confirm()
    {
        // The global choice goes out as null, yet the callback below still receives the global
        // code itself.
        var sent = string.Equals(selectedCountry, UserProfilePopup.GLOBAL_COUNTRY_CODE, StringComparison.Ordinal) ? null : selectedCountry;
        try
        {
            await changeCountryRequest.Service.SendAsync(new ChangeProfileCountryRequestQueryParams(sent));
        }
        catch (RestResponseException)
        {
            // The profile goes on showing the country it had.
            selectedCountry = initialCountry;
        }

        if (selectedCountry is not null)
        {
            onAcceptAction?.Invoke(selectedCountry);
        }

        // The popup may have been destroyed while the request ran; the callback has still been
        // called, but there is nothing left to close.
        if (this != null)
        {
            Quit().Forget();
        }
    }
}
