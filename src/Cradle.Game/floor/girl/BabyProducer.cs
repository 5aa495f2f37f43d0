/*
 * Declares a girl's tap target as virtual members with empty bodies and a null girl, so behaviour
 * comes only from overrides.
 */
using Cradle.Engine;

// SKELETON (owner: girls).
public partial class BabyProducer : Component
{
    public virtual Girl girl => null!;
    public virtual void AddBabyProduceTime() { }
    public virtual void EnableCollider(bool enable) { }
    public virtual void EmitHearts() { }
    public virtual void ActivateAutoClick(float clickDelay, float amount) { }
    public virtual void DisableAutoClick() { }
    public virtual void OnBabySpawned(BabyContainer container) { }
}
