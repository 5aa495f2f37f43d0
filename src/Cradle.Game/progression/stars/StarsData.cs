using Cradle.Engine;

// SKELETON (owner: girls).
public partial class StarsData : Component
{
    public virtual int GetStarsLevel(bool getIndex) => getIndex ? 0 : 1;
}
