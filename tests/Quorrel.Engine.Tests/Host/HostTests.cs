/*
 * Checks where the engine meets the machine it runs on: the stored preferences, the locale in the
 * environment and the opening of links. Each case works on its own TestEngine, disposed after it.
 */
namespace Quorrel.Engine.Tests;

public sealed class HostTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [GameTheory]
    [InlineData("""{"name":"Noor","level":7}""", "Noor", false)]
    [InlineData("""{"name":7}""", "nobody", false)]
    [InlineData("""{"name":"No""", "nobody", true)]
    [InlineData("[]", "nobody", true)]
    public void A_damaged_preference_file_is_set_aside(string stored, string name, bool setAside)
    {
        File.WriteAllText(PreferenceStore.FilePath, stored);

        Assert.Equal(name, PreferenceStore.GetString("name", "nobody"));
        PreferenceStore.SetInt("sessions", 2);
        PreferenceStore.Save();

        Assert.Contains("\"sessions\":2", File.ReadAllText(PreferenceStore.FilePath));
        // A wrong type under one key, {"name":7}, only yields the fallback; text that breaks off
        // or has an array at its root is moved to .damaged, and saving works after either.
        Assert.Equal(setAside, File.Exists(PreferenceStore.FilePath + ".damaged"));
    }

    [GameTheory]
    [InlineData("", "", "de_AT.UTF-8", "de-AT")]
    [InlineData("pt_BR.UTF-8", "", "en_GB.UTF-8", "pt-BR")]
    [InlineData("", "nl_BE@euro", "en_GB.UTF-8", "nl-BE")]
    [InlineData("C", "", "fr_FR.UTF-8", "")]
    [InlineData("", "", "POSIX", "")]
    public void The_user_culture_is_the_first_locale_of_the_environment_that_is_set(string all, string messages, string lang, string culture)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // An empty variable counts as unset, but C or POSIX is an answer: with LC_ALL at C, the
        // fr_FR in LANG is not reached and the name is empty.
        Assert.Equal(culture, UserCulture.FromLocale(name => environment[name]).Name);
    }

    [GameFact]
    public void Only_web_and_mail_links_are_opened()
    {
        var opened = new List<string>();
        AppRuntime.UrlOpener = uri => opened.Add(uri.Scheme);

        foreach (var url in new[] { "https://a.example", "file:///bin/sh", "/bin/sh", "calc.exe", "mailto:a@b.example", "" })
            AppRuntime.OpenUrl(url);

        // The other four, the empty string included, must return without throwing or reaching the
        // opener.
        Assert.Equal(["https", "mailto"], opened);
    }
}
