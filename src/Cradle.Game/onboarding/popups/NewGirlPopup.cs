/// <summary>
/// Announces a newly unlocked girl: her name and figure (shown by the HUD). Its button grants the stars for the
/// unlock, flying from where she stands; the scene closes the popup with the same press.
/// </summary>
public class NewGirlPopup : Component
{
    // Editor-set.
    public UIManager? _uiManager;

    public Girl? _currentGirl;

    public virtual void SetCurrentGirl(Girl girl) => _currentGirl = girl;

    /// <summary>The popup's button.</summary>
    public virtual void AddStars()
    {
        if (_currentGirl is null) return;
        var producer = _currentGirl.girlBabyProducer;
        var from = producer is not null && producer._collider is not null ? producer._collider.bounds.center : _currentGirl.transform.position;
        _uiManager?.AddStarsForGirlUnlock(from);
    }
}
