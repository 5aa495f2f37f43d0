using Cradle.Engine;

// Minimal for now: the popup's content comes with the onboarding work.
/// <summary>Announces a newly unlocked girl.</summary>
public class NewGirlPopup : Component
{
    public UIManager? _uiManager;
    public Girl? _currentGirl;

    public virtual void SetCurrentGirl(Girl girl) => _currentGirl = girl;

    /// <summary>The popup's button.</summary>
    public virtual void AddStars() => gameObject.SetActive(false);
}
