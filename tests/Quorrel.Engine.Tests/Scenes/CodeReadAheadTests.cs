/*
 * Checks that CodeReadAhead compiles methods before their first use without running them. Walk
 * starts at a scene's builder and follows what its code refers to, while Replay takes lines of
 * text that name methods. The nested Sample types offer one case of each kind of reference, and
 * flags that turn true if their code runs. What was compiled is remembered, so a second call with
 * the same input finds nothing to do.
 */
using System.Reflection;

namespace Quorrel.Engine.Tests;

public sealed class CodeReadAheadTests
{
    [GameFact]
    public void A_walk_compiles_the_calls_and_the_created_types_of_a_scene_builder_once_and_runs_no_static_constructor()
    {
        using var engine = new TestEngine();
        SceneLoader.Register("ReadAheadScene", () => [SampleScreen.Build()]);
        // The root is the lambda registered above, looked up by a path though registered by its
        // bare name; Build is reached through the call inside it.
        var root = SceneLoader.BuilderOf("Scenes/ReadAheadScene")!.Method;

        var names = CodeReadAhead.Walk(root).Select(method => $"{method.DeclaringType!.Name}.{method.Name}").ToList();

        // Called, created (its later hooks too), handed to a generic method, and taken as a lambda.
        Assert.Contains("SampleScreen.Build", names);
        Assert.Contains("SampleScreen.Caption", names);
        Assert.Contains("SampleBadge..ctor", names);
        // Nothing calls OnStart; it is found because Build creates a SampleBadge.
        Assert.Contains("SampleBadge.OnStart", names);
        // SampleBehaviour appears in Build only as the type argument of Add.
        Assert.Contains("SampleBehaviour.WhenCreated", names);
        // A lambda's method carries the name of the method around it in angle brackets.
        Assert.Contains(names, name => name.Contains("<Build>", StringComparison.Ordinal));

        // The framework's code is not ours to walk, and nothing reached ran.
        Assert.DoesNotContain(names, name => name.StartsWith("List`1", StringComparison.Ordinal));
        Assert.False(SampleScreen.HasRun);
        // This flag is set by the initialiser of SampleBadge.Mark, so it would show a static
        // constructor that ran during the walk.
        Assert.False(SampleScreen.IsBadgeInitialised);

        Assert.Empty(CodeReadAhead.Walk(root));
        Assert.Null(SceneLoader.BuilderOf("Nowhere"));
    }

    [GameFact]
    public void A_start_profile_compiles_the_framework_code_it_names_for_other_types_and_passes_over_what_no_longer_resolves()
    {
        string Name(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";
        var key = Name(typeof(SampleKey));
        var dictionary = $"System.Collections.Generic.Dictionary`2[[{key}],[{Name(typeof(int))}]], System.Private.CoreLib";
        // Tabs part four fields: the type, the method, a number that matches the parameter count
        // of TryInsert and ToList, and the type arguments of a generic method, empty for the
        // others.
        string[] lines =
        [
            $"{dictionary}\tTryInsert\t3\t",
            $"{dictionary}\tTryInsert\t3\t",
            $"System.Linq.Enumerable, System.Linq\tToList\t1\t{key}",
            $"{dictionary}\tNoSuchMethod\t0\t",
            "Nowhere.Gone, Nowhere\tRun\t0\t",
            "not a line",
        ];

        // The insertion, then the list made of keys; the same line twice compiles once, and the rest names nothing there is.
        Assert.Equal(2, CodeReadAhead.Replay(lines));
        Assert.Equal(0, CodeReadAhead.Replay(lines));
    }

    /// <summary>
    /// An enum is a value type, so generic framework code gets its own compiled version for it, and
    /// being private to these tests it has none from elsewhere.
    /// </summary>
    private enum SampleKey
    {
        One,
    }

    private static class SampleScreen
    {
        public static bool HasRun { get; private set; }

        // Kept here, since reading a static of the badge would run its initialiser.
        public static bool IsBadgeInitialised { get; set; }

        public static SceneObject Build()
        {
            HasRun = true;
            var root = new SceneObject(Caption());
            root.Add<SampleBehaviour>();
            root.AddChild(new SampleBadge().Shown);
            List<Func<string>> captions = [() => Caption() + "!"];
            root.Name = captions[0]();
            return root;
        }

        private static string Caption() => "Sample";
    }

    private sealed class SampleBadge
    {
        /// <summary>
        /// OnStart reads this field, so running the badge's code would call Initialise and set the
        /// flag.
        /// </summary>
        private static readonly string Mark = Initialise();

        public SceneObject Shown { get; } = new("Badge");

        public void OnStart() => Shown.Name = Mark;

        private static string Initialise()
        {
            SampleScreen.IsBadgeInitialised = true;
            return "Badge";
        }
    }

    private sealed class SampleBehaviour : SceneBehaviour
    {
        protected override void WhenCreated() => Name += ".";
    }
}
