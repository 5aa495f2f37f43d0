using Cradle.Engine;

// SKELETON (owner: girls).
public partial class GirlUpgradePanel : Component
{
    public virtual float price => 0;
    public virtual void Initialize(float levelUpPrice, float levelUpPriceStep, int maxLevel, int maxPrestige, Girl girl) { }
    public virtual void UpdateView() { }
    public virtual void UpdateIncomePerSecond() { }
}
