/*
 * Adds seeded random ints to a DrawBuffer, sorts it through a struct comparer and expects the same
 * order as Array.Sort gives the same numbers.
 */
using Cradle.Desktop.Rendering;

namespace Cradle.Desktop.Tests.Rendering;

public class DrawBufferTests
{
    private readonly struct Ascending : IComparer<int>
    {
        public int Compare(int a, int b) => a.CompareTo(b);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(15, 3)]
    [InlineData(17, 4)]
    [InlineData(400, 5)]
    [InlineData(3000, 6)]
    public void Sort_orders_like_Array_Sort_and_keeps_growing_storage(int count, int seed)
    {
        var rng = new System.Random(seed);
        var buffer = new DrawBuffer<int>(4);
        var expected = new int[count];
        for (int i = 0; i < count; i++)
        {
            // Few distinct values too, as when many draws share one material.
            int v = seed % 2 == 0 ? rng.Next(8) : rng.Next();
            buffer.Add() = v;
            expected[i] = v;
        }
        Array.Sort(expected);
        buffer.Sort(default(Ascending));
        // Only the first Count items are compared, since the storage can be longer than what was
        // added. Equal ints look alike, so the order among ties goes unchecked.
        Assert.Equal(expected, buffer.Items.AsSpan(0, buffer.Count).ToArray());
    }
}
