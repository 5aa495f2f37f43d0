namespace _CLIENT.Scripts.Config;

/// <summary>Two whole numbers, stored in the tuning files as {"x": …, "y": …}.</summary>
public struct IntPair
{
    public int x;
    public int y;

    public IntPair(int x, int y) { this.x = x; this.y = y; }
}
