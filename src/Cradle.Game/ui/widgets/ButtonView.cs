using Cradle.Engine;

// SKELETON (owner: transport).
public partial class ButtonView : Component
{
    public virtual void SetEnabled() { }
    public virtual void SetDisabled() { }
}
