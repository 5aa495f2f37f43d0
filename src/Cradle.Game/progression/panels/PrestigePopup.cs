using Cradle.Engine;

// SKELETON (owner: girls).
public partial class PrestigePopup : Component
{
    public virtual void Show(int level, Action callback) { }
    public virtual void Callback() { }
}
