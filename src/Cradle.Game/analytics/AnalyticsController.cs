using Cradle.Engine;

// SKELETON (owner: girls). Until the analytics work lands, events go to the developer log.
public partial class AnalyticsController : Component
{
    public virtual void OnGirlUnlocked(int girlNumber) { }
    public virtual void OnGirlMaxUpgraded(int girlNumber) { }
}
