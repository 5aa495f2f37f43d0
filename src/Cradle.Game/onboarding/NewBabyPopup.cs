using Cradle.Engine;

// Minimal for now: the popup's content comes with the onboarding work.
/// <summary>Shows the baby of a girl's first birth.</summary>
public class NewBabyPopup : Component
{
    public NewBabyPopupRenderer? _newBabyPopupRenderer;
    public Action? _onBabyTakeAction;

    public virtual void Activate(string girlName, string babyName, NewBabyPopupRenderer newBabyPopupRenderer, Action onBabyTakeAction)
    {
        _newBabyPopupRenderer = newBabyPopupRenderer;
        _onBabyTakeAction = onBabyTakeAction;
    }

    /// <summary>The popup's button.</summary>
    public virtual void Close()
    {
        gameObject.SetActive(false);
        _onBabyTakeAction?.Invoke();
    }
}
