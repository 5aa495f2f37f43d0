using Cradle.Engine;

// SKELETON (owner: ads).
public partial class AutoClickHand : Component
{
    public virtual void ActivateView() { }
    public virtual void DisableView() { }
    public virtual void Rotate(float time) { }
}
