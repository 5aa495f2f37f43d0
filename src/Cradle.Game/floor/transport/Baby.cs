using System.Numerics;
using Cradle.Engine;

// SKELETON (owner: transport).
public partial class Baby : Component
{
    public virtual void SetAnimation(int number) { }
    public virtual void ScaleSize(Vector3 startScale, Vector3 endScale, float time) { }
}
