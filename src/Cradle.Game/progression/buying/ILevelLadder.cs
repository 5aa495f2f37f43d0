/// <summary>Something bought level by level, each level at its own price: a girl's levels, an upgrade's.</summary>
public interface ILevelLadder
{
    int currentLevel { get; }
    int lastLevel { get; }

    /// <summary>What the step from <paramref name="level"/> to the next costs, by the same formula a single purchase uses.</summary>
    float PriceFrom(int level);
}
