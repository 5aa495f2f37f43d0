using Cradle.Engine;

// Minimal for now: the mini game comes with the onboarding work.
/// <summary>The HUD screen that holds the first-baby mini game.</summary>
public class FirstBabyMiniGameScreen : Component
{
    public virtual void Activate(Action onTapAction, Action onCompleteAction) { }
}
