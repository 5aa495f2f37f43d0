namespace _CLIENT.Scripts.Config;

/// <summary>Two whole numbers, stored in the tuning files as {"x": …, "y": …}.</summary>
public readonly struct IntPair
{
    public int x { get; init; }
    public int y { get; init; }

    public IntPair(int x, int y) { this.x = x; this.y = y; }
}
