/*
 * Pins the stored form of UDictionary, two parallel lists named keys and values, and what reading
 * does when they disagree. Each test has its own headless host, whose log capture holds the errors
 * that reading reports instead of throwing.
 */
using Engine;
using Palvex.Essentials;

namespace Palvex.Tests.Persistence;

public class DictionaryTests : IDisposable
{
    private readonly HeadlessHost _Host = new();

    public void Dispose() => _Host.Dispose();

    [Fact]
    public void A_table_is_stored_as_keys_then_values_in_enumeration_order_and_read_back()
    {
        // Key 3 goes in before key 1, so the expected JSON tells insertion order from sorted
        // order.
        var table = new UDictionary<int, string> { [3] = "three", [1] = "one" };

        string json = Json.ToJson(table);
        var back = Json.FromJson<UDictionary<int, string>>(json)!;

        Assert.Equal("{\"keys\":[3,1],\"values\":[\"three\",\"one\"]}", json);
        Assert.Equal([new(3, "three"), new(1, "one")], back.ToList());
    }

    [Fact]
    public void An_empty_table_is_two_empty_lists()
    {
        string json = Json.ToJson(new UDictionary<string, long>());
        Assert.Equal("{\"keys\":[],\"values\":[]}", json);
        Assert.Empty(Json.FromJson<UDictionary<string, long>>(json)!);
    }

    /// <summary>
    /// Pairs are read up to the shorter list, so 3 keys with 2 values give two pairs. With a
    /// repeated key the first value stays and reading goes on to the next pair.
    /// </summary>
    [Theory]
    [InlineData("{\"keys\":[1,2,3],\"values\":[\"a\",\"b\"]}", "1=a,2=b", "there are 3 keys and 2 values after deserialization. Make sure that both key and value types are serializable.")]
    [InlineData("{\"keys\":[1],\"values\":[\"a\",\"b\"]}", "1=a", "there are 1 keys and 2 values after deserialization.")]
    [InlineData("{\"keys\":[5,5,6],\"values\":[\"first\",\"second\",\"x\"]}", "5=first,6=x", "An item with the same key has already been added. Key: 5")]
    public void A_bad_stored_table_is_logged_and_kept_as_far_as_it_is_consistent(string json, string expected, string logged)
    {
        var table = Json.FromJson<UDictionary<int, string>>(json)!;

        Assert.Equal(expected, string.Join(",", table.Select(p => $"{p.Key}={p.Value}")));
        Assert.Contains(_Host.LogCapture.OfLevel(LogLevel.Error), e => e.Message.Contains(logged));
    }

    [Fact]
    public void A_missing_text_key_leaves_its_pair_out()
    {
        var table = Json.FromJson<UDictionary<string, int>>("{\"keys\":[\"a\",null,\"c\"],\"values\":[1,2,3]}")!;
        Assert.Equal(["a", "c"], table.Select(p => p.Key));
    }

    [Fact]
    public void The_lists_follow_the_map_only_at_a_write()
    {
        var table = new UDictionary<int, string> { [1] = "one" };
        // This Add reaches the Keys and Values lists while the indexer above wrote the map, so the
        // two now differ: 1 in the map, 2 in the lists.
        table.Add(new KeyValuePair<int, string>(2, "two"));
        Assert.Single((Dictionary<int, string>)table);
        Assert.Equal([2], table.Keys);

        // Writing refills the lists from the map, so the pair that was only in the lists is lost.
        Json.ToJson(table);

        Assert.Equal([1], table.Keys);
        Assert.Equal(["one"], table.Values);
    }
}
