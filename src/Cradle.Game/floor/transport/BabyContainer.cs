using Cradle.Engine;

// SKELETON (owner: transport).
public partial class BabyContainer : Component
{
    public virtual Baby? baby => null;
    public virtual void Initialize(Baby baby) { }
    public virtual void SetAnimation(int number) { }
    public virtual void SetKinematic(bool kinematic) { }
    public virtual void Kill() { }
    public virtual void ActivateCollider(bool enable) { }
}
