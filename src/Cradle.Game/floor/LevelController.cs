using Cradle.Engine;

// SKELETON (owner: girls).
public partial class LevelController : Component
{
    public virtual IReadOnlyList<Girl> girls => Array.Empty<Girl>();
    public virtual BabyProducer[] BabyProducers => Array.Empty<BabyProducer>();
    public virtual float GetIncomePerSecond() => 0;
    public virtual void UpdateIncomePerSecond() { }
    public virtual void UpdateGirlsIncomePerSecond() { }
    public virtual void UnlockNextGirlButton(int index) { }
}
