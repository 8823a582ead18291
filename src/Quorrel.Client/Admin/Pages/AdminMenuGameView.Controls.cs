using System.Collections;
using Quorrel.Support;

namespace Quorrel.Admin;

// The page's sections: each fills its controls at the opening and binds its Save and Reset.
public sealed partial class AdminMenuGameView
{
    private const int EnvironmentTimeoutSeconds = 30;

    private void FetchEnvironments()
    {
        var currentHost = ProjectSettings.GetGameHost();
        var productionHost = ProjectSettings.GetGameHost(BackOfficeEnvironment.Production);
        currentEnv = currentHost.Equals(productionHost, StringComparison.OrdinalIgnoreCase) ? 0 : 1;
        environments.Clear();
        environments.Add(new(nameof(BackOfficeEnvironment.Production), productionHost, BackOfficeEnvironment.Production));
        environments.Add(new(nameof(BackOfficeEnvironment.Dev), null, BackOfficeEnvironment.Dev));
        var address = CI_URL;

        // A build without an integration server has only the two built-in entries, and asks nobody.
        if (address.Length == 0)
        {
            FinishEnvironments(currentHost);
            return;
        }

        httpClient.Service.Get(address, null, response =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (response.HasError)
            {
                KVLog.E(LogCat.Admin, "Unable to retrieve demo environments from {0} - error: {1}", address, response.Error);
            }
            else
            {
                ReadEnvironments(address, response.Data, currentHost);
            }

            FinishEnvironments(currentHost);
        }, EnvironmentTimeoutSeconds);
    }

    private void ReadEnvironments(string address, byte[]? body, string currentHost)
    {
        try
        {
            var list = System.Text.Encoding.UTF8.GetString(body ?? []).ArrayFromJSONString()
                ?? throw new FormatException("The environment list is no JSON array.");
            foreach (var item in list)
            {
                var instance = item as Hashtable ?? throw new FormatException("An environment is no JSON object.");
                var name = instance["name"] as string ?? throw new FormatException("An environment has no name.");
                var description = instance["description"] as string;
                var web = instance["web"] as string;
                var label = string.IsNullOrEmpty(description?.Trim()) ? name : $"{name} ({description.Trim()})";
                environments.Add(new(label, web, name.Contains("demo", StringComparison.Ordinal) ? BackOfficeEnvironment.Demo : BackOfficeEnvironment.Production));
                if (currentEnv == 1 && string.Equals(web, currentHost, StringComparison.OrdinalIgnoreCase))
                {
                    currentEnv = environments.Count - 1;
                }
            }
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.Admin, failure, "Unable to retrieve demo environments from {0} - exception: {1}", address, failure.Message);
        }
    }

    private void FinishEnvironments(string currentHost)
    {
        environmentHost.Text = environments[currentEnv].Environment == BackOfficeEnvironment.Dev
            ? currentHost
            : ProjectSettings.GetGameHost(BackOfficeEnvironment.Dev);
        environmentDropdown.ClearOptions();
        environmentDropdown.AddOptions(environments.Select(entry => entry.Label));
        environmentDropdown.SetWithoutNotify(Math.Max(0, currentEnv));
        environmentDropdown.ValueChanged += _ => EnableHostInput();
        EnableHostInput();
        environmentSave.Clicked += SaveEnvironment;
        environmentReset.Clicked += ResetEnvironment;
    }

    private void EnableHostInput() => environmentHost.Interactable = SelectedEnvironment.Environment == BackOfficeEnvironment.Dev;

    private EnvironmentEntry SelectedEnvironment => environments[Math.Clamp(environmentDropdown.Value, 0, environments.Count - 1)];

    private void SaveEnvironment()
    {
        var entry = SelectedEnvironment;
        var host = entry.Environment == BackOfficeEnvironment.Dev ? environmentHost.Text : entry.Host ?? "";

        // A new back office starts with nothing of the old one: no login, no session, no stored preference.
        Prefs.DeleteAll();
        Prefs.ClearPersistentStorage();
        Set(ENVIRONMENT_KEY, (int)entry.Environment);
        Set(HOST_URL_KEY, host);
        var facebook = ActiveContainer.Get<Account.IFacebookSettingsService>();
        (facebook.AppId, facebook.ClientToken) = (ProjectSettings.GetFacebookAppId(), ProjectSettings.GetFacebookClientToken());
        ReloadFromEntry();
    }

    private void ResetEnvironment()
    {
        Prefs.DeleteKey(GetPropKey(ENVIRONMENT_KEY));
        Prefs.DeleteKey(GetPropKey(HOST_URL_KEY));
        Prefs.ClearPersistentStorage();
        ReloadFromEntry();
    }

    private void FillLocales()
    {
        var cultures = LocaleCodes.LocaleCultures;
        localeDropdown.AddOptions(cultures);
        localeDropdown.SetWithoutNotify(Math.Max(0, cultures.ToList().IndexOf(Locales.LocaleCultureCode)));
        localeSave.Clicked += () =>
        {
            Locales.Instance.ReloadLocales(cultures[localeDropdown.Value]);
            ReloadFromEntry();
        };
        localeReset.Clicked += () =>
        {
            Locales.Instance.ReloadLocales(LocaleCodes.LanguageCultureName(LocaleCodes.LocaleCode(Locales.DeviceLocale)));
            PreferenceStore.DeleteKey("game.locale.current");
            ReloadFromEntry();
        };
    }

    private void FillAddressables()
    {
        addressablesDropdown.AddOptions(Enum.GetNames<AddressableDeployMode>());
        addressablesDropdown.SetWithoutNotify(GetAddressablesMode());
        var usable = AddressableRuntimeSettings.IsEnabled && AddressableRuntimeSettings.BuildMode == AddressableBuildMode.Remote;
        (addressablesDropdown.Interactable, addressablesSave.Interactable, addressablesReset.Interactable) = (usable, usable, usable);
        if (!usable)
        {
            return;
        }

        addressablesSave.Clicked += () =>
        {
            Set(ADDRESSABLES_MODE_KEY, addressablesDropdown.Value);
            ReloadFromEntry();
        };
        addressablesReset.Clicked += () =>
        {
            Prefs.DeleteKey(GetPropKey(ADDRESSABLES_MODE_KEY));
            ReloadFromEntry();
        };
    }

    private void FillSpriteQuality()
    {
        platformDropdown.AddOptions(Enum.GetNames<SpriteAtlasQuality>());
        platformDropdown.SetWithoutNotify((int)SpriteHelpers.GetSpriteAtlasQuality());
        platformSave.Clicked += () =>
        {
            SpriteHelpers.SetSpriteAtlasQualitySetting((SpriteAtlasQuality)platformDropdown.Value, clearCache: true);
            ReloadFromEntry();
        };
        platformReset.Clicked += () =>
        {
            SpriteHelpers.ClearSpriteAtlasQualitySettingCache();
            ReloadFromEntry();
        };
    }

    private void FillThemes()
    {
        Themes.Clear();
        Themes.Add(ThemeManager.DefaultThemeName);
        Themes.AddRange(global::Themes.ThemeSettings.Themes.Where(theme => theme != ThemeManager.DefaultThemeName));
        themeDropdown.AddOptions(Themes);
        var current = ThemeManager.HasInstance ? ThemeManager.Instance.CurrentTheme : ThemeManager.DefaultThemeName;
        themeDropdown.SetWithoutNotify(CurrentThemeIndex(current));
        themeCustom.Text = current;
        themeDropdown.ValueChanged += index => themeCustom.Text = Themes[index];
        themeSave.Clicked += () => SetThemeOverride(themeCustom.Text);
        themeReset.Clicked += () =>
        {
            ClearThemeOverride();
            themeDropdown.SetWithoutNotify(CurrentThemeIndex(ThemeManager.Instance.CurrentTheme));
        };
    }

    private int CurrentThemeIndex(string current) => string.IsNullOrWhiteSpace(current) ? 0 : Math.Max(0, Themes.IndexOf(current));

    private void OpenWebView()
    {
        var url = WebViewUrl.Text;
        if (url.Length == 0)
        {
            return;
        }

        var (transparent, showClose, showDim, fullscreen) = (TransparentToggle.IsOn, ShowCloseButtonToggle.IsOn, ShowDimToggle.IsOn, FullscreenToggle.IsOn);
        GameController.GetCurrentScene()?.OpenPopup<PopupWebview>(popup => popup.Init(
            url, transparent: transparent, showDim: showDim, showCloseButton: showClose, fullscreen: fullscreen, enableEscapeKey: false));
    }

    // The promotion goes with the next login, as one that came with a link.
    private void Reconnect()
    {
        if (kvPromoInput.Text.Length > 0)
        {
            deepLinking.Service.CurrentDeepLink.SetPromo(kvPromoInput.Text);
            deepLinking.Service.SentToSFS = false;
        }

        GameClient.Current?.Reconnect();
    }
}
