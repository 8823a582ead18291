/*
 * Checks how records are read from and written to JSON and server objects, how stored collections
 * are laid out, and how two JSON trees are merged. The private Sample record declares one field
 * for each kind of value and serves the first two tests. JSON is compared as trees by
 * AssertSameJson where the order of names is free, and as exact text where the stored layout
 * itself matters.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorrel.GameServer;

namespace Quorrel.Client.Tests.Data;

public sealed class RecordTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [GameFact]
    public void A_record_travels_as_json_and_leaves_its_defaults_out()
    {
        // The user id is 2^53 + 1, which a double cannot hold, so it survives only if it is never
        // read as one. It travels as text, and its name is in lower case although the field is
        // declared as userId.
        const string json = """
            {"sample": {"userid": "9007199254740993", "kind": "dev", "tint": "FF8000", "deep": {"names": ["a", "b"]},
                        "spot": {"x": 1.5, "y": 0}, "scores": {"7": [1, 2]}}}
            """;

        var record = Hashable.CreateOrNull<Sample>(json.FromJSONString());

        // The last two are not in the JSON: On takes its declared default, and a text without one
        // reads as empty and not as null.
        Assert.Equal((9007199254740993, BackOfficeEnvironment.Dev, true, ""), (record.UserId, record.Kind, record.On, record.Note));
        Assert.Equal([1, 2], record.Scores![7]);
        // Fields at their defaults, here on, note and empty, must be missing from the output, or
        // the trees would differ.
        AssertSameJson(json, record.ToHash().ToJSONString());
    }

    [GameFact]
    public void A_value_of_the_wrong_kind_is_logged_and_changes_nothing()
    {
        // Despite its name, the call gives a record full of defaults when handed null.
        var record = Hashable.CreateOrNull<Sample>(null);

        // The fields stand at the top with no "sample" around them, which is what dataOnly allows.
        // The text "false" is not a bool, so On stays true, and the field after it is still read.
        record.FromHash("""{"on": "false", "note": "kept"}""".FromJSONString(), dataOnly: true);

        Assert.Equal((true, "kept"), (record.On, record.Note));
        engine.ExpectError("into member On of Sample");
    }

    [GameFact]
    public void Stored_sets_and_dictionaries_are_parallel_arrays()
    {
        Assert.Equal("""{"keys":[3,1]}""", JsonConvert.SerializeObject(new IntSerializableHashSet { 3, 1 }));
        Assert.Equal([3, 1], JsonConvert.DeserializeObject<IntSerializableHashSet>("""{"keys":[3,1,3]}""")!.ToArray());
        Assert.Equal("""{"keys":["a"],"values":["1"]}""", JsonConvert.SerializeObject(new StringStringDictionary { ["a"] = "1" }));
        // When a key is repeated the later value wins, so a ends as 3; the repeated entry in the
        // set above simply collapses.
        Assert.Equal("3", JsonConvert.DeserializeObject<StringStringDictionary>("""{"keys":["a","b","a"],"values":["1","2","3"]}""")!["a"]);
    }

    [GameFact]
    public void A_stored_set_answers_the_set_operations_of_its_live_set_and_keeps_their_result()
    {
        var seen = new IntSerializableHashSet { 1, 2, 3 };

        Assert.True(seen.IsProperSupersetOf([1, 2]) && seen.IsSupersetOf([1, 2, 3]) && !seen.IsProperSubsetOf([1, 2, 3]));
        Assert.True(seen.IsSubsetOf([1, 2, 3, 4]) && seen.IsProperSubsetOf([1, 2, 3, 4]) && seen.SetEquals([3, 2, 1, 1]));
        Assert.True(seen.Overlaps([3, 9]) && !seen.Overlaps([9]));

        // From 1, 2, 3 the shared 3 is removed and the new 4 added, giving 1, 2, 4. The next two
        // calls cut that to 2, 4 and then to 2, and the serialized form must follow each time.
        seen.SymmetricExceptWith([3, 4]);
        Assert.Equal("""{"keys":[1,2,4]}""", JsonConvert.SerializeObject(seen));
        seen.IntersectWith([2, 4, 5]);
        seen.ExceptWith([4]);
        Assert.Equal([2], JsonConvert.DeserializeObject<IntSerializableHashSet>(JsonConvert.SerializeObject(seen))!.ToArray());
    }

    [GameFact]
    public void A_server_record_reads_alike_from_a_server_object_and_from_json()
    {
        // Each value is awkward on purpose: a byte read as an int, a 2 that counts as true, a text
        // that is no number and gives -1, and a nickname that loses only what follows its last
        // hash sign.
        var wire = new WireObject();
        wire.PutByte("playerId", 7);
        wire.PutInt("isNpc", 2);
        wire.PutString("kvId", "not a number");
        wire.PutString("nickname", "Ana#1#42");

        foreach (var source in new object[] { wire, wire.ToJson() })
        {
            var player = PlayerStatusDataWrapper.CreateOrNull(source);
            Assert.Equal((7, true, -1, "Ana#1"), (player.PlayerId, player.IsNpc, player.KorvaneId, player.NickName));
        }
    }

    [GameFact]
    public void A_number_that_does_not_fit_is_not_cut_short()
    {
        var wire = new WireObject();
        // The low 32 bits of 2^40 are all zero, so a plain cast would return 0, the same as the
        // default, and hide the loss.
        wire.PutLong("big", 1L << 40);

        Assert.Throws<OverflowException>(() => wire.GetInt("big", 0));
    }

    [GameFact]
    public void Updating_a_list_refreshes_the_records_that_others_hold()
    {
        var players = PlayerStatusDataWrapper.CreateFromArray("""[{"nickname":"A"},{"nickname":"B"}]""".ArrayFromJSONString());
        var held = players[0];

        // Items are matched by position: the first record is filled anew in place and the second,
        // with no counterpart, is dropped from the list.
        SFSObjectWrapperFactory<PlayerStatusDataWrapper>.CreateFromArray("""[{"nickname":"C"}]""".ArrayFromJSONString()!, players);

        Assert.Same(held, Assert.Single(players));
        Assert.Equal("C", held.NickName);
    }

    /// <summary>
    /// In turn: objects merge name by name; where the kinds differ the source wins; arrays merge by
    /// index and keep the target's extra items; a name starting with ! is absent from the result,
    /// and one starting with + takes the source's value whole, so x is gone.
    /// </summary>
    [GameTheory]
    [InlineData("""{"a":{"x":1,"y":2}}""", """{"a":{"y":3}}""", """{"a":{"x":1,"y":3}}""")]
    [InlineData("""{"a":5,"b":{"x":1}}""", """{"a":{"x":1},"b":5}""", """{"a":{"x":1},"b":5}""")]
    [InlineData("""{"l":[1,{"a":1},3]}""", """{"l":[9,{"b":2}]}""", """{"l":[9,{"a":1,"b":2},3]}""")]
    [InlineData("""{"!a":1,"+b":{"x":1}}""", """{"!a":1,"+b":{"y":2}}""", """{"+b":{"y":2}}""")]
    public void Merging_lays_one_tree_over_another_and_leaves_it_alone(string target, string source, string expected)
    {
        var tree = target.FromJSONString();

        AssertSameJson(expected, MergeUtils.DeepMerge(tree, source.FromJSONString(), MergeUtils.ArrayCombineOptions).ToJSONString());
        AssertSameJson(target, tree.ToJSONString());
    }

    /// <summary>
    /// The comparison ignores the order of names in an object, and a failure shows the actual JSON.
    /// </summary>
    private static void AssertSameJson(string expected, string actual) =>
        Assert.True(JToken.DeepEquals(JToken.Parse(expected), JToken.Parse(actual)), actual);

    /// <summary>
    /// The name is the key that wraps the record in JSON. In the fields below, a dot in a key leads
    /// into a nested object, and a second argument is the default that reading falls back on and
    /// writing leaves out.
    /// </summary>
    [Name("sample")]
    private sealed class Sample : Hashable
    {
        [HashableField("userId")] public long UserId { get; private set; }
        [HashableField("on", true)] public bool On { get; private set; }
        [HashableField("note")] public string? Note { get; private set; }
        [HashableField("kind")] public BackOfficeEnvironment Kind { get; private set; }
        [HashableField("tint", "FFFFFF")] public Color Tint { get; private set; }
        [HashableField("deep.names")] public string[]? Names { get; private set; }
        [HashableField("empty")] public int[]? Empty { get; private set; }
        [HashableField("spot")] public Vector2Hashable? Spot { get; private set; }
        [HashableField("scores")] public Dictionary<int, List<int>>? Scores { get; private set; }
    }
}
