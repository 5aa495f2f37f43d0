using Cradle.Engine;

// SKELETON (owner: transport).
public partial class TextFade : Component
{
    public virtual void SetText(string text) { }
    public virtual void Fade(float time) { }
    public virtual void MoveUp(float distance, float time) { }
    public virtual void ResetState() { }
}
