using Cradle.Engine;

/// <summary>
/// A girl's first-baby mini game. Stand-in: the mini game runs only with stars switched on, which no run does, so
/// nothing calls it yet.
/// </summary>
public class FirstBabyMiniGame : Component
{
    private Girl? _girl;

    public Girl? girl => _girl;

    public void Initialize(Girl girl) => _girl = girl;
}
