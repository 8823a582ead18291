/*
 * Tests the static `KVLog`, the category loggers behind `CoreLogger`, the ready-made category
 * profiles and the log file. `TestEngine` collects the engine's log lines in `engine.Log`, so the
 * filters are checked by what is missing as much as by what arrives. The file tests prepare the
 * disk before `KVLogStream.Init`, because that call is what rotates and opens the file.
 */
namespace Quorrel.Client.Tests.Core;

public class LogTests
{
    private static string LogFile => Path.Combine(AppRuntime.DataFolder, "logs", "game.log");

    [GameFact]
    public void Below_errors_the_static_log_passes_only_enabled_categories()
    {
        using var engine = new TestEngine();
        // Logged before its category is enabled, so it is dropped. The identical kind of call
        // further down gets through.
        KVLog.W(LogCat.Store, "hidden");
        KVLog.EnableLogCat("korvanelib.commonlogcategories.store");

        KVLog.D(LogCat.Store, "never");
        KVLog.EA(LogCat.Store, "not for players");
        // With a false condition the message must not even be built: the delegate would throw if
        // it were called.
        KVLog.L(LogCat.Store, cond: false)(KVLog.Format("unbuilt", () => throw new InvalidOperationException()));
        KVLog.W(LogCat.Store, "no pack {0}", 7);
        // The template asks for two values and gets one. It is then logged as it stands instead of
        // throwing.
        KVLog.L(LogCat.Store, cond: true)(KVLog.Format("{0} and {1}", 7));

        Assert.Collection(
            engine.Log,
            line => Assert.Matches($@"^\[0\] :Store: no pack 7 at\s+at .*{nameof(LogTests)}", line.Message),
            line => Assert.Contains(":Store: {0} and {1} at", line.Message));
    }

    [GameFact]
    public void A_fatal_line_also_reaches_the_exception_log_with_its_cause()
    {
        using var engine = new TestEngine();

        KVLog.F(LogCat.Core, new InvalidOperationException("the cause"), "broke");

        // One call produces two entries, the exception with its cause first and the formatted line
        // after it.
        Assert.Equal([LogSeverity.Exception, LogSeverity.Error], engine.Log.Select(line => line.Severity));
        Assert.Contains("the cause", engine.Log[0].ToString());
        engine.ExpectError(":FATAL:Core: broke");
    }

    [GameFact]
    public void A_logger_passes_what_reaches_its_level_in_an_enabled_category()
    {
        using var engine = new TestEngine();
        Loggers.Initialize();
        Assert.IsType<VevodizivLogger>(LoggerRegistry.GetLoggers().First());
        Assert.Equal(32, CoreLogger.Instance.GetCategories().Count);

        // Dropped because the initial level is above Warning. Lowering it to Debug is what lets
        // the last message through.
        CoreLogger.Scenes.Warning("below the level");
        CoreLogger.Instance.SetLevel(LogLevels.Debug);
        CoreLogger.Http.ChangeEnableStatus(false);
        // A disabled category silences even a fatal message, so the level does not override the
        // switch.
        CoreLogger.Http.Fatal(null, "switched off");
        // `Log` has to return something callable even for a level that yields no output, or this
        // line would fail.
        CoreLogger.Scenes.Log(LogLevels.Assert)("goes nowhere");
        CoreLogger.Scenes.Debug("loading {0}", "Lobby");

        Assert.StartsWith("[Debug] :CoreLogger.Scene: loading Lobby as ", Assert.Single(engine.Log).Message);
    }

    [GameFact]
    public void The_ready_made_profiles_pick_their_categories()
    {
        var profiles = new CommonLogCatProvider().CreateProfiles().ToDictionary(profile => profile.ProfileName, profile => profile.LogItems);

        // The exact counts tie the profiles to the set of categories, so adding or removing a
        // category may require new numbers here.
        Assert.Equal((11, 30, 104, 0), (profiles.Count, profiles["Default"].Count, profiles["All"].Count, profiles["None"].Count));
        // The profile's hashes are sorted before comparison, so the two expected ones have to be
        // listed in ascending order.
        Assert.Equal([KVLog.ToLogHash(LogCat.SmartFox), KVLog.ToLogHash(LogCat.SmartFoxEventLog)], profiles["SmartFox"].Order());
    }

    [GameFact]
    public void The_log_file_keeps_the_previous_run_and_closes_with_the_app()
    {
        using var engine = new TestEngine();
        Directory.CreateDirectory(Path.GetDirectoryName(LogFile)!);
        // Stands in for the log of an earlier run, which `Init` has to move to `prev_game.log`
        // before it starts a new one.
        File.WriteAllText(LogFile, "yesterday");

        KVLogStream.Init(() => "header");
        // The second call must neither write another header nor rotate again, which would
        // overwrite "yesterday".
        KVLogStream.Init(() => "second header");
        EngineLog.Info("hello");
        // Shutting down closes the file, so the next line is lost and the file can be read.
        AppRuntime.Shutdown();
        EngineLog.Info("too late");

        Assert.Equal(["header", "[Log] hello"], File.ReadAllLines(LogFile));
        Assert.Equal("yesterday", File.ReadAllText(LogFile.Replace("game.log", "prev_game.log")));
    }

    [GameFact]
    public void The_game_runs_on_when_the_log_file_cannot_be_opened()
    {
        using var engine = new TestEngine();
        // A directory with the name of the log file makes opening it fail on any platform. `Init`
        // must log that and return normally.
        Directory.CreateDirectory(LogFile);

        KVLogStream.Init(() => "header");

        engine.ExpectError("Failed to initialize log stream");
    }
}
