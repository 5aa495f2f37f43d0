using Cradle.Engine;

// SKELETON (owner: ads).
public partial class BonusesController : Component
{
    public virtual void SpawnAutoClickItem() { }
    public virtual void SpawnNextItem() { }
    public virtual void ActivateCurrentBonusScreen() { }
    public virtual void SpawnGoldBaby() { }
    public virtual void ActivateGoldBabyScreen() { }
    public virtual void HideAllBonuses() { }
    public virtual void ShowAllBonuses() { }
}
