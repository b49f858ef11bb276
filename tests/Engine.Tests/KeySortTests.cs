/*
 * Checks KeySort on whole arrays against the library's ordering, and on a slice whose surroundings
 * must stay untouched.
 */
namespace Gleamfort.Engine.Tests;

public class KeySortTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(1000)]
    public void Keys_come_out_ascending_whatever_order_they_came_in(int count)
    {
        var random = new Random(count);
        // The inputs are random, rising, falling, full of duplicates, and packed with a small
        // number in the high 32 bits above a falling low part.
        long[][] inputs =
        [
            Enumerable.Range(0, count).Select(_ => random.NextInt64(long.MinValue, long.MaxValue)).ToArray(),
            Enumerable.Range(0, count).Select(i => (long)i).ToArray(),
            Enumerable.Range(0, count).Select(i => (long)-i).ToArray(),
            Enumerable.Range(0, count).Select(_ => (long)random.Next(3)).ToArray(),
            Enumerable.Range(0, count).Select(i => ((long)(i % 7) << 32) | (uint)(count - i)).ToArray(),
        ];
        foreach (var keys in inputs)
        {
            // The expected copy is taken first, since Sort works in place.
            var expected = keys.Order().ToArray();
            KeySort.Sort(keys);
            Assert.Equal(expected, keys);
        }
    }

    [Fact]
    public void A_part_of_the_keys_is_sorted_and_the_rest_left_alone()
    {
        long[] keys = [9, 5, 3, 8, 1, 0];
        // Covers 5, 3, 8 only.
        KeySort.Sort(keys.AsSpan(1, 3));
        Assert.Equal([9, 3, 5, 8, 1, 0], keys);
    }
}
