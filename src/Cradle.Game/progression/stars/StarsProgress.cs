using Cradle.Engine;

// Minimal for now: the bar itself comes with the stars work; it stays hidden while stars are off.
/// <summary>The HUD's stars bar.</summary>
public class StarsProgress : Component
{
    protected override void Awake()
    {
        if (!SaveLoad.GameData.enableStars) gameObject.SetActive(false);
    }

    public virtual void SetStarsProgress(float animationTime) { }
}
