namespace Gleamfort.Engine.Tests;

public class KeySetTests
{
    /// <summary>Mixed keys as contacts make them, and keys crowded onto a few homes (the same top bits), where removals
    /// must pull their neighbours back.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    public void Adds_and_removes_keep_the_same_keys_as_a_plain_set(bool crowded, int seed)
    {
        var random = new Random(seed);
        long Key()
        {
            if (!crowded) return unchecked(random.NextInt64(1, 400) * (long)0x9E3779B97F4A7C15);
            // Eight homes whatever the size, each with many keys.
            return ((long)random.Next(8) << 60) | (long)random.Next(1, 200);
        }
        var set = new KeySet();
        var expected = new HashSet<long>();
        for (var step = 0; step < 20_000; step++)
        {
            var key = Key();
            switch (random.Next(3))
            {
                case 0: Assert.Equal(expected.Add(key), set.Add(key)); break;
                case 1: Assert.Equal(expected.Remove(key), set.Remove(key)); break;
                default: Assert.Equal(expected.Contains(key), set.Contains(key)); break;
            }
            Assert.Equal(expected.Count, set.Count);
        }
        foreach (var key in expected) Assert.True(set.Contains(key));
        set.Clear();
        Assert.Equal(0, set.Count);
        Assert.All(expected, key => Assert.False(set.Contains(key)));
    }
}
