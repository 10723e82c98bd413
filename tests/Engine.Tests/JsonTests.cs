/*
 * Pins the exact text that Json writes and how that text is read back, for records, enums, base
 * library values, vectors and types with callbacks. The nested types are samples, many with
 * initial values unlike their type's default, so that an untouched field can be told from one that
 * was read as zero. Typical tests write a value, compare the text, read it back and compare again.
 * Field names and their declaration order are part of the expected text, so renaming or moving a
 * sample field breaks these comparisons.
 */
using System.Text;
using System.Text.Json;

namespace Engine.Tests;

public sealed class JsonTests
{
    /// <summary>
    /// Values with a gap and a negative number, so that a number cannot be confused with a
    /// position: BigTiles is second in the list but is written as 3.
    /// </summary>
    public enum Mode
    {
        Classic = 0,
        BigTiles = 3,
        Daily = -7,
    }

    public class RecordBase
    {
        public int Version = 2;
        /// <summary>
        /// Private, and saved because of its attribute; the private field below has none and stays
        /// out of the text.
        /// </summary>
        [SerializeField] private string _Owner = "nobody";
        private string _NotSaved = "hidden";
        public string Owner => _Owner;
        public string NotSaved => _NotSaved;

        public void SetOwner(string owner) => _Owner = owner;
    }

    public class GameRecord : RecordBase
    {
        /// <summary>
        /// Larger than 2^53, so reading or writing it by way of a double would change its last
        /// digits.
        /// </summary>
        public long DailyTimestamp = 638_400_000_000_000_123;
        public Mode GameMode = Mode.BigTiles;
        [SerializeField] private bool _NewPlayer;
        [SerializeField] protected int _Coins = 100;
        public float Zoom = 1.25f;
        public string Name = "Tilvara";
        /// <summary>
        /// From here to the callback, none of the members are saved: a field marked as not
        /// serialized, a read-only one, a static one, a property, an engine object and a delegate.
        /// </summary>
        [NonSerialized] public int Scratch = 9;
        public readonly int Fixed = 4;
        public static int Shared = 5;
        public int Property { get; set; } = 6;
        public GameObject? Scene;
        public Action? Callback;
        public Level Current = new();
        public List<Level> History = new();
        public int[] Seeds = { 1, 2 };
        public Dictionary<string, int> Counts = new();

        public bool NewPlayer => _NewPlayer;
        public int Coins => _Coins;

        public void SetNewPlayer(bool value) => _NewPlayer = value;
    }

    public sealed class Level
    {
        public string BoardID = "none";
        public int Stars = -1;
    }

    public struct Point
    {
        public int X;
        public int Y;
    }

    [Fact]
    public void Saved_fields_are_written_by_name_in_declaration_order_base_class_first()
    {
        var record = new GameRecord();
        var json = Json.ToJson(record);
        using var doc = JsonDocument.Parse(json);
        // EnumerateObject yields the keys in the order of the text, so the comparison covers their
        // order as well as their presence.
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();

        Assert.Equal(new[]
        {
            "Version", "_Owner", "DailyTimestamp", "GameMode", "_NewPlayer", "_Coins", "Zoom", "Name",
            "Current", "History", "Seeds", "Counts",
        }, keys);
        Assert.StartsWith("{\"Version\":2,\"_Owner\":\"nobody\",\"DailyTimestamp\":638400000000000123,\"GameMode\":3,", json);
    }

    [Fact]
    public void A_key_missing_from_the_text_leaves_the_constructors_value()
    {
        var record = Json.FromJson<GameRecord>("{\"Version\":7,\"Current\":{\"Stars\":3}}")!;

        Assert.Equal(7, record.Version);
        Assert.Equal("nobody", record.Owner);
        Assert.Equal(100, record.Coins);
        Assert.False(record.NewPlayer);
        Assert.Equal(Mode.BigTiles, record.GameMode);
        // The nested record follows the same rule: Stars comes from the text, while BoardID, which
        // the text leaves out, keeps "none".
        Assert.Equal(3, record.Current.Stars);
        Assert.Equal("none", record.Current.BoardID);
        Assert.Equal(new[] { 1, 2 }, record.Seeds);
    }

    [Fact]
    public void Unknown_keys_are_ignored_whatever_they_hold()
    {
        // Stars stands between unknown keys that hold nested objects and arrays, so the reader
        // must skip whole values and find its place again.
        var record = Json.FromJson<Level>("{\"Old\":{\"a\":[1,{\"b\":2}]},\"Stars\":2,\"Gone\":[true,null],\"X\":\"y\"}")!;
        Assert.Equal(2, record.Stars);
    }

    [Fact]
    public void Everything_saved_comes_back_and_nothing_else_is_read()
    {
        var record = new GameRecord
        {
            DailyTimestamp = long.MaxValue - 1,
            GameMode = Mode.Daily,
            Zoom = 0.1f,
            Name = "Ünïcødé \"quoted\"",
            Scratch = 1,
            Current = new Level { BoardID = "b-12", Stars = 3 },
            History = { new Level { BoardID = "a" }, new Level { BoardID = "b", Stars = 1 } },
            Seeds = new[] { 5, 6, 7 },
            Counts = { ["dots"] = 4 },
        };
        record.SetOwner("ana");
        record.SetNewPlayer(true);
        record.Property = 60;

        var json = Json.ToJson(record);
        // Slips keys for unsaved members in after Version, which occurs once in the text. Reading
        // must pass over them without an error and without using them.
        var back = Json.FromJson<GameRecord>(json.Replace("\"Version\":2", "\"Version\":2,\"Scratch\":77,\"Property\":1,\"Fixed\":8,\"_NotSaved\":\"x\""))!;

        // Writing the copy gives the same text, which compares all saved fields at once.
        Assert.Equal(json, Json.ToJson(back));
        Assert.Equal(long.MaxValue - 1, back.DailyTimestamp);
        Assert.Equal(Mode.Daily, back.GameMode);
        Assert.Equal("ana", back.Owner);
        Assert.True(back.NewPlayer);
        Assert.Equal(0.1f, back.Zoom);
        Assert.Equal("Ünïcødé \"quoted\"", back.Name);
        Assert.Equal(new[] { "a", "b" }, back.History.Select(l => l.BoardID));
        Assert.Equal(4, back.Counts["dots"]);
        // 9 is the field's initial value: neither the 1 set before writing nor the 77 put into the
        // text came through.
        Assert.Equal(9, back.Scratch);
        Assert.Equal(6, back.Property);
        Assert.Equal(4, back.Fixed);
        Assert.Equal("hidden", back.NotSaved);
        // Letters outside ASCII are written as they are, not as escape sequences.
        Assert.Contains("Ünïcødé", json);
    }

    [Fact]
    public void Enums_and_64_bit_integers_are_numbers_both_ways()
    {
        // 9007199254740993 is 2^53 + 1, the first whole number that a double cannot hold, so an
        // exact match rules out a detour through one.
        var back = Json.FromJson<GameRecord>("{\"GameMode\":-7,\"DailyTimestamp\":9007199254740993}")!;
        Assert.Equal(Mode.Daily, back.GameMode);
        Assert.Equal(9007199254740993L, back.DailyTimestamp);
        // An enum value given by its name is refused, even though the name exists.
        Assert.Throws<JsonException>(() => Json.FromJson<GameRecord>("{\"GameMode\":\"Daily\"}"));
    }

    /// <summary>
    /// A combination has no name of its own and is written as one number: 128 + 1 = 129.
    /// </summary>
    [Flags]
    public enum Tiles : byte
    {
        None = 0,
        Winds = 1,
        Dragons = 128,
    }

    /// <summary>
    /// Pairs of a value and its text. An enum is written by name when it is a dictionary key, but
    /// as a number when it is a value. NaN and the infinities become strings, because JSON has no
    /// numbers for them.
    /// </summary>
    public static TheoryData<object, string> BaseLibraryValues => new()
    {
        { new List<int> { 1, -2 }, "[1,-2]" },
        { new[] { "a", "é\"" }, "[\"a\",\"é\\\"\"]" },
        { new List<List<long>> { new() { 9007199254740993L }, new() }, "[[9007199254740993],[]]" },
        { new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 }, "{\"b\":2,\"a\":1}" },
        { new Dictionary<int, string> { [3] = "x" }, "{\"3\":\"x\"}" },
        { new Dictionary<Mode, bool> { [Mode.BigTiles] = true }, "{\"BigTiles\":true}" },
        { new List<Mode?> { Mode.Daily, null }, "[-7,null]" },
        { new List<Tiles> { Tiles.Dragons | Tiles.Winds }, "[129]" },
        { new[] { float.NaN, float.NegativeInfinity, 0.1f }, "[\"NaN\",\"-Infinity\",0.1]" },
        { new List<DateTime> { new(2026, 12, 29, 10, 0, 5, DateTimeKind.Utc) }, "[\"2026-12-29T10:00:05Z\"]" },
        { new List<System.Numerics.Quaternion> { new(1, 2, 3, 4) }, "[{\"x\":1,\"y\":2,\"z\":3,\"w\":4}]" },
    };

    [Theory]
    [MemberData(nameof(BaseLibraryValues))]
    public void Base_library_values_keep_their_usual_json_form_both_ways(object value, string expected)
    {
        Assert.Equal(expected, Json.ToJson(value));
        // Reads with the value's runtime type and compares the text written again, so the
        // collections need no equality of their own.
        Assert.Equal(expected, Json.ToJson(Json.FromJson(expected, value.GetType())));
    }

    [Fact]
    public void A_value_of_any_type_is_written_as_what_it_holds_and_read_as_json()
    {
        // The values are declared as object but written by what they hold, down to the fields of
        // the struct.
        var holder = new Dictionary<string, object> { ["n"] = 1, ["list"] = new List<int> { 2 }, ["point"] = new Point { X = 1, Y = 2 } };
        const string text = "{\"n\":1,\"list\":[2],\"point\":{\"X\":1,\"Y\":2}}";
        Assert.Equal(text, Json.ToJson(holder));
        var back = Json.FromJson<Dictionary<string, object>>(text)!;
        // The text does not say which type a value had, so reading gives a JsonElement, which is
        // written back unchanged.
        Assert.Equal(JsonValueKind.Array, ((JsonElement)back["list"]).ValueKind);
        Assert.Equal(text, Json.ToJson(back));
    }

    [Fact]
    public void Empty_fields_are_written_as_empty_records_lists_and_texts_and_structs_are_records_too()
    {
        // Nulls do not survive the round trip: the record comes back as an instance, the list as
        // an empty list and the string as empty text.
        var record = new GameRecord { Current = null!, History = null!, Name = null! };
        var text = Json.ToJson(record);
        Assert.Contains("\"Name\":\"\"", text);
        Assert.Contains("\"History\":[]", text);
        var back = Json.FromJson<GameRecord>(text)!;
        Assert.NotNull(back.Current);
        Assert.Empty(back.History);
        Assert.Equal("", back.Name);

        var points = Json.FromJson<List<Point>>("[{\"X\":1,\"Y\":2},{\"Y\":5}]")!;
        // The second point has no X in the text and gets the struct's default, 0.
        Assert.Equal(new[] { (1, 2), (0, 5) }, points.Select(p => (p.X, p.Y)));
        Assert.Equal("{\"X\":3,\"Y\":4}", Json.ToJson(new Point { X = 3, Y = 4 }));
    }

    [Fact]
    public void Vectors_use_lower_case_component_keys_and_read_either_case()
    {
        // Vector keys are lower case, whereas a record such as Point keeps the case of its field
        // names.
        Assert.Equal("{\"x\":1,\"y\":2.5,\"z\":-3}", Json.ToJson(new System.Numerics.Vector3(1f, 2.5f, -3f)));
        Assert.Equal(new System.Numerics.Vector2(4f, 5f), Json.FromJson<System.Numerics.Vector2>("{\"X\":4,\"y\":5}"));
        Assert.Equal("{\"x\":0.1,\"y\":\"NaN\",\"z\":\"-Infinity\",\"w\":1E+30}", Json.ToJson(new System.Numerics.Vector4(0.1f, float.NaN, float.NegativeInfinity, 1e30f)));
        // Negative zero keeps its sign, and an infinity becomes a string.
        Assert.Equal("{\"x\":\"Infinity\",\"y\":-0}", Json.ToJson(new System.Numerics.Vector2(float.PositiveInfinity, -0f)));
        // The byte form must agree with the string form, so vectors cannot be written differently
        // on the two paths.
        Assert.Equal(Json.ToJson(new System.Numerics.Vector3(1f, 2f, 3f)), Encoding.UTF8.GetString(Json.ToJsonUtf8(new System.Numerics.Vector3(1f, 2f, 3f))));
    }

    /// <summary>
    /// Keeps keys and values as flat copies of Map: they are filled before writing, and Map is
    /// rebuilt from them after reading. Before and After count the calls; as public fields they are
    /// saved too.
    /// </summary>
    public sealed class Mirrored : ISerializationCallbackReceiver
    {
        public List<int> keys = new();
        public List<string> values = new();
        public Dictionary<int, string> Map = new();
        public int Before;
        public int After;

        public void OnBeforeSerialize()
        {
            Before++;
            keys = Map.Keys.ToList();
            values = Map.Values.ToList();
        }

        public void OnAfterDeserialize()
        {
            After++;
            // Pairs the lists by position and ignores the surplus of a longer one; a repeated key
            // makes ToDictionary throw.
            Map = keys.Zip(values).ToDictionary(p => p.First, p => p.Second);
        }
    }

    public sealed class Holder
    {
        public Mirrored Inner = new();
        public List<Mirrored> Many = new();
    }

    [Fact]
    public void Serialisation_callbacks_run_before_writing_and_after_reading_also_when_nested()
    {
        var holder = new Holder();
        holder.Inner.Map[3] = "three";
        // Added after 3, so the expected [3,1] shows insertion order and not sorted order.
        holder.Inner.Map[1] = "one";
        holder.Many.Add(new Mirrored { Map = { [9] = "nine" } });

        var json = Json.ToJson(holder);
        Assert.Contains("\"keys\":[3,1],\"values\":[\"three\",\"one\"]", json);
        Assert.Equal(1, holder.Inner.Before);

        var back = Json.FromJson<Holder>(json)!;
        // After was still 0 when the text was written, so 1 means that the callback ran once
        // during the read.
        Assert.Equal(1, back.Inner.After);
        Assert.Equal("one", back.Inner.Map[1]);
        Assert.Equal("nine", back.Many[0].Map[9]);
    }

    [Fact]
    public void An_error_in_a_callback_fails_the_read()
    {
        // The repeated key 1 makes the callback's ToDictionary throw. The error must reach the
        // caller; its type is left open.
        var json = "{\"keys\":[1,1],\"values\":[\"a\",\"b\"]}";
        Assert.ThrowsAny<Exception>(() => Json.FromJson<Mirrored>(json));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   \n")]
    public void Empty_text_gives_nothing(string? text)
    {
        // Empty text counts as no value, not as an error: null for a class, 0 for an int, and an
        // overwritten record stays as it was.
        Assert.Null(Json.FromJson<Level>(text));
        Assert.Equal(0, Json.FromJson<int>(text));
        var level = new Level { Stars = 3 };
        Json.FromJsonOverwrite(text, level);
        Assert.Equal(3, level.Stars);
    }

    /// <summary>
    /// The cases cover text that is cut off, a missing value, no JSON at all, an array where a
    /// record belongs, a value of the wrong type, and extra text after a complete record.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{\"Stars\":}")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"Stars\":\"three\"}")]
    [InlineData("{\"Stars\":1} trailing")]
    public void Text_that_is_not_json_of_the_record_is_a_clear_error(string text)
    {
        var error = Assert.Throws<JsonException>(() => Json.FromJson<Level>(text));
        // The message has to name the type that was being read, whichever way the text is wrong.
        Assert.Contains("Cannot read Level from JSON", error.Message);
    }

    [Fact]
    public void Overwriting_reads_only_the_keys_present_into_an_existing_record()
    {
        var record = new GameRecord { Name = "kept", Zoom = 2f };
        // _Coins is reached by its field name although it is protected, and Name, which is not in
        // the text, is left alone.
        Json.FromJsonOverwrite("{\"Zoom\":3.5,\"_Coins\":7,\"Current\":{\"BoardID\":\"x\"}}", record);
        Assert.Equal("kept", record.Name);
        Assert.Equal(3.5f, record.Zoom);
        Assert.Equal(7, record.Coins);
        Assert.Equal("x", record.Current.BoardID);
        Assert.Throws<JsonException>(() => Json.FromJsonOverwrite("{\"Zoom\":", record));
    }

    [Fact]
    public void Pretty_text_is_indented_and_reads_back_the_same()
    {
        var pretty = Json.ToJson(new Level { BoardID = "p" }, pretty: true);
        // Indents by four spaces. Line endings are normalised first, so the comparison holds
        // whichever kind the writer uses.
        Assert.Equal("{\n    \"BoardID\": \"p\",\n    \"Stars\": -1\n}", pretty.ReplaceLineEndings("\n"));
        Assert.Equal("p", Json.FromJson<Level>(pretty)!.BoardID);
    }
}
