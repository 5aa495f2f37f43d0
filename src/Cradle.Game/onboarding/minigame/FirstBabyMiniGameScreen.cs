/// <summary>The HUD screen that holds the first-baby mini game.</summary>
public class FirstBabyMiniGameScreen : Component
{
    // Editor-set.
    public FirstBabyMiniGameSlider _firstBabyMiniGameSlider = null!;

    public virtual void Activate(Action onTapAction, Action onCompleteAction) =>
        _firstBabyMiniGameSlider.Activate(onTapAction, onCompleteAction);
}
