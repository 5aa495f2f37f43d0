using Cradle.Engine;

// SKELETON (owner: transport).
public partial class TextCounter : Component
{
    public virtual void SetCount(float count, bool animate) { }
    public virtual void SetCount(float count) { }
}
