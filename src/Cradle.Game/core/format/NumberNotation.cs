/// <summary>How amounts are written: the game's letters (1.5K, 2.3AA), scientific (1.23e15) or engineering (12.3e15).</summary>
public enum NumberNotation
{
    Letters = 0,
    Scientific = 1,
    Engineering = 2,
}
