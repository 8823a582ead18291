/*
 * Checks the preferences through what they return and through the two files behind them, the plain
 * store and the encrypted persistent one. Each test gets its own engine and registers the game's
 * content before it touches a preference, and Dispose ends that engine. Tests that provoke a
 * logged error claim it with ExpectError.
 */
using System.Globalization;
using Quorrel.Content;

namespace Quorrel.Client.Tests.Data;

public sealed class PrefsTests : IDisposable
{
    private readonly TestEngine engine = new();

    public PrefsTests() => GameContent.Register();

    private static string PersistentFile => Path.Combine(AppRuntime.DataFolder, ".korvane", "Quorrel", ".prefs_PRODUCTION");

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void Neither_the_name_nor_the_value_of_a_secret_reaches_the_disk()
    {
        Prefs.Set("token-name", "token-value", secure: true);
        Prefs.Set("device", "device-value", persistent: true);

        Assert.Equal("token-value", Prefs.Get("token-name", "", secure: true));
        // The secret is there but not under its own name: asked for without the secure flag, the
        // key does not exist.
        Assert.False(Prefs.HasKey("token-name"));
        Assert.DoesNotContain("token-", File.ReadAllText(PreferenceStore.FilePath));
        Assert.DoesNotContain("device-value", File.ReadAllText(PersistentFile));
    }

    [GameFact]
    public void A_number_is_stored_alike_in_every_culture()
    {
        // German writes a decimal comma, so a number formatted by culture would be stored as 1,5
        // and not as 1.5.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        Prefs.Set("volume", 1.5f);

        Assert.Equal(("1.5", 1.5f), (Prefs.Get("volume", ""), Prefs.Get("volume", 0f)));
    }

    [GameFact]
    public void A_whole_number_set_again_and_again_allocates_nothing_and_is_read_and_saved_as_its_text()
    {
        // The first write is left out of the measurement, so what it costs to create the entry
        // does not count.
        Prefs.Set("expiry", 1L);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The loop stops before its upper bound, so the last of its 100 values ends in 099, which
        // is what the reads below expect.
        for (var at = 1_798_761_600_000L; at < 1_798_761_600_100L; at++)
            Prefs.Set("expiry", at);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(("1798761600099", 1_798_761_600_099L, true), (Prefs.Get("expiry", ""), Prefs.Get("expiry", 0L), Prefs.HasKey("expiry")));
        Prefs.Set("expiry", 5L);
        Prefs.Save();
        Assert.Contains("\"expiry\":\"5\"", File.ReadAllText(PreferenceStore.FilePath));

        // A later text, or a deletion, holds over a number not yet written out.
        Prefs.Set("expiry", 6L);
        // The number 6 may still be waiting to be turned into text, and must not overwrite this
        // later value when it is.
        Prefs.Set("expiry", "six");
        Assert.Equal("six", Prefs.Get("expiry", ""));
        Prefs.Set("expiry", 7L);
        Prefs.DeleteKey("expiry");
        Prefs.Save();
        Assert.False(Prefs.HasKey("expiry"));
        Assert.DoesNotContain("expiry", File.ReadAllText(PreferenceStore.FilePath));
    }

    [GameFact]
    public void Text_that_does_not_convert_gives_the_default()
    {
        Prefs.Set("count", "many");

        Assert.Equal(3, Prefs.Get("count", 3));
        engine.ExpectError("many");
    }

    [GameTheory]
    [InlineData(false, "stored")]
    [InlineData(true, "default")]
    public void A_damaged_persistent_file_loses_only_itself(bool damaged, string expected)
    {
        var content = Cipher.Encrypt("""{"_internal.version_number":1,"id":"stored"}""", GameContent.PrefsPassPhrase);
        Directory.CreateDirectory(Path.GetDirectoryName(PersistentFile)!);
        // Without its last nine characters the content no longer decrypts, so the read falls back
        // to the default, while the plain store is untouched.
        File.WriteAllText(PersistentFile, damaged ? content[..^9] : content);
        PreferenceStore.SetString("plain", "kept");

        Assert.Equal(expected, Prefs.Get("id", "default", persistent: true));
        Assert.Equal("kept", Prefs.Get("plain", ""));
        if (damaged)
            engine.ExpectError("Failed to Decrypt string");
    }

    [GameFact]
    public void A_new_version_is_noticed_once()
    {
        // With no earlier version stored there is nothing to compare with, so a first start does
        // not count as a change.
        Assert.False(ProjectSettings.HasVersionChanged(out _));
        Prefs.Set(ProjectSettings.PREV_GAME_VERSION, 7);

        Assert.True(ProjectSettings.HasVersionChanged(out var previous));
        Assert.Equal(7, previous);
        // The call above has stored the current version, so asking is not free of effects: only
        // the first caller after an update hears of it.
        Assert.False(ProjectSettings.HasVersionChanged(out _));
    }
}
