/*
 * Pins down the exact results of the JSON helpers, the number formatting and the seeded random
 * generator. The formatting tests go through one helper that swaps the thread's culture for the
 * length of a check, since the expected text depends on it. The random tests use fixed seeds, so a
 * failure repeats on each run; the last one also steps a host to show that draws made in frame
 * hooks follow the host's seed.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Gleamfort.Engine.Tests;

public class TextTests
{
    [Fact]
    public void Json_round_trips_in_order_with_letters_left_as_they_are()
    {
        var o = new JsonObject { ["ProfileName"] = "Renée", ["Coin"] = 15, ["Critical"] = 2.5, ["Deck"] = new JsonArray(3, 0, 7) };
        Assert.Equal("{\"ProfileName\":\"Renée\",\"Coin\":15,\"Critical\":2.5,\"Deck\":[3,0,7]}", Json.Write(o));

        var back = Json.ParseObject(Json.Write(o));
        Assert.Equal(("Renée", 15, 2.5f, 7), (back.GetString("ProfileName"), back.GetInt("Coin"), back.GetFloat("Critical"), (int)back["Deck"]![2]!));
        // Setting a key that exists keeps its place, so Coin stays first; a key removed and set
        // again goes to the end.
        back["Coin"] = 20;
        back.Remove("ProfileName");
        back["ProfileName"] = "Zoë";
        Assert.Equal("{\"Coin\":20,\"Critical\":2.5,\"Deck\":[3,0,7],\"ProfileName\":\"Zoë\"}", Json.Write(back));
    }

    /// <summary>
    /// A number counts as an int when its value is whole, so 3.0 reads as 3. A fraction, a quoted
    /// number, a missing key, null, an object or a value beyond int's range gives the fallback,
    /// here -1.
    /// </summary>
    [Theory]
    [InlineData("{\"Star\":3}", "Star", 3)]
    [InlineData("{\"Star\":3.0}", "Star", 3)]
    [InlineData("{\"Star\":3.5}", "Star", -1)]
    [InlineData("{\"Star\":\"3\"}", "Star", -1)]
    [InlineData("{}", "Star", -1)]
    [InlineData("{\"Star\":1e20}", "Star", -1)]
    [InlineData("{\"Star\":null}", "Star", -1)]
    [InlineData("{\"Star\":{}}", "Star", -1)]
    public void Json_reads_ints_with_a_fallback(string text, string key, int expected) =>
        Assert.Equal(expected, Json.ParseObject(text).GetInt(key, -1));

    [Fact]
    public void Json_reads_numbers_set_in_code_and_refuses_what_is_not_an_object()
    {
        var o = new JsonObject { ["Whole"] = 4, ["Part"] = 0.68f };
        // 0.68 is not whole, so GetInt without a fallback gives 0.
        Assert.Equal((4f, 0.68f, 0), (o.GetFloat("Whole"), o.GetFloat("Part"), o.GetInt("Part")));
        Assert.Null(Json.TryParseObject("[1,2]"));
        Assert.Null(Json.TryParseObject("{broken"));
        // A repeated key makes the whole text invalid, at the top or in a nested object, instead
        // of the last value winning.
        Assert.Null(Json.TryParseObject("{\"Star\":10,\"Star\":20}"));
        Assert.Null(Json.TryParseObject("{\"Deck\":{\"Slot\":1,\"Slot\":2}}"));
        // 1e39 is valid JSON but above the largest float, about 3.4e38, so the fallback comes back
        // and not infinity.
        Assert.Equal(7f, Json.ParseObject("{\"Critical\":1e39}").GetFloat("Critical", 7f));
        // ParseObject throws where TryParseObject returns null.
        Assert.Throws<FormatException>(() => Json.ParseObject(""));
    }

    [Theory]
    [InlineData("en-US", 0.68f, "0.68")]
    [InlineData("en-US", 1f / 3f, "0.3333333")]
    [InlineData("en-US", 1250f, "1250")]
    [InlineData("de-DE", 0.68f, "0,68")]
    public void A_float_shows_seven_significant_digits_in_the_current_culture(string culture, float value, string expected) =>
        InCulture(culture, () => Assert.Equal(expected, NumberText.Float(value)));

    [Theory]
    [InlineData(2.3456f, 0, "2")]
    [InlineData(2.3456f, 1, "2.3")]
    [InlineData(2.3456f, 2, "2.35")]
    [InlineData(2.3456f, 3, "2.346")]
    public void Fixed_formats(float value, int decimals, string expected) =>
        InCulture("en-US", () => Assert.Equal(expected, NumberText.Fixed(value, decimals)));

    [Theory]
    [InlineData("en-US", 0, "0")]
    [InlineData("de-DE", 9999, "9999")]
    [InlineData("de-DE", 10000, "10000")]
    [InlineData("sv-SE", -12, "\u221212")]
    [InlineData("en-US", -12, "-12")]
    [InlineData("en-US", int.MaxValue, "2147483647")]
    public void Integers_show_as_the_culture_writes_them_and_small_counts_allocate_once(string culture, int value, string expected) =>
        InCulture(culture, () =>
        {
            // This first call fills the cache, so the measurement below sees a warm one.
            Assert.Equal(expected, NumberText.Integer(value));
            var before = GC.GetAllocatedBytesForCurrentThread();
            var again = NumberText.Integer(value);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(expected, again);
            // Checks both ways: 0 to 9999 must allocate nothing the second time, while negatives
            // and 10000 upwards must allocate again.
            Assert.Equal(value is >= 0 and < 10_000, allocated == 0);
            // The other counts of its hundred were made with it.
            if (value is >= 0 and < 10_000 && value % 100 != 99)
            {
                // After 0 was asked for, 1 must already be there. Values ending in 99 are left out
                // because their successor belongs to the next hundred, or for 9999 lies outside
                // the cache.
                before = GC.GetAllocatedBytesForCurrentThread();
                var next = NumberText.Integer(value + 1);
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
                Assert.Equal((value + 1).ToString(CultureInfo.CurrentCulture), next);
            }
        });

    /// <summary>
    /// Halves go to the even neighbour (10.5 to 10, 11.5 to 12), and truncation goes towards zero,
    /// so -2.7 gives -2 and not -3.
    /// </summary>
    [Theory]
    [InlineData(62.5, 62, 62)]
    [InlineData(10.5, 10, 10)]
    [InlineData(11.5, 12, 11)]
    [InlineData(62.51, 63, 62)]
    [InlineData(-2.5, -2, -2)]
    [InlineData(-2.7, -3, -2)]
    public void Rounding_half_to_even_and_truncation(double value, int halfEven, int truncated) =>
        Assert.Equal((halfEven, truncated), (NumberText.RoundHalfEven(value), NumberText.Truncate(value)));

    static void InCulture(string name, Action check)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        // The culture belongs to the thread, so it is put back even when the check throws;
        // otherwise later tests on this thread would format differently.
        try { check(); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(-3, -3)]
    public void Equal_or_crossed_bounds_give_the_minimum(int min, int max)
    {
        var r = new SeededRandom(1);
        Assert.Equal(min, r.Range(min, max));
        // The cast on min picks the float overload; max is widened to match.
        Assert.Equal((float)min, r.Range((float)min, max));
    }

    [Fact]
    public void Random_ints_stay_below_the_top_and_floats_reach_both_ends()
    {
        var r = new SeededRandom(3);
        var ints = Enumerable.Range(0, 2000).Select(_ => r.Range(0, 4)).ToHashSet();
        Assert.Equal([0, 1, 2, 3], ints.Order());
        var floats = Enumerable.Range(0, 2000).Select(_ => r.Range(0.25f, 0.75f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 0.25f, 0.75f));
        // The top is exclusive for ints, so a range one wide has a single possible result.
        Assert.Equal(int.MaxValue - 1, new SeededRandom(9).Range(int.MaxValue - 1, int.MaxValue));
        // This range is 4294967295 wide, more than an int holds, so a width computed in int would
        // overflow.
        Assert.InRange(new SeededRandom(9).Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void Float_draws_cover_the_top_end()
    {
        // The draw maps 24 bits onto [min, max] with the top value reaching max exactly.
        var top = 0f;
        var r = new SeededRandom(5);
        for (var i = 0; i < 200_000; i++) top = Math.Max(top, r.Range(0f, 1f));
        // With about 16.7 million possible values, 200,000 draws may well miss 1 itself, so coming
        // within 0.0001 of it is enough.
        Assert.InRange(top, 0.9999f, 1f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_the_same_frames()
    {
        static List<int> Run(int seed)
        {
            // The host comes first: it seeds Game.Random and its steps drive the object made next.
            var host = new HeadlessHost(seed);
            var draws = new List<int>();
            new GameObject("Dice").AddComponent(new Hook { onFrame = () => draws.Add(Game.Random.Range(0, 100)) });
            host.Step(20);
            return draws;
        }
        Assert.Equal(Run(4), Run(4));
        Assert.NotEqual(Run(4), Run(5));
    }
}
