/// <summary>
/// Presents a girl's first baby after the mini game: "NAME'S BABY" over the baby's figure. Closing it hands the
/// baby to the girl, brings the HUD back and grants the stars for a first baby.
/// </summary>
public class NewBabyPopup : Component
{
    private const string TitleTerm = "{0}'S BABY";

    // Editor-set.
    public UIManager? _uiManager;
    public Text _girlNameText = null!;
    public CanvasGroup? _mainScreenCanvasGroup;

    public NewBabyPopupRenderer? _newBabyPopupRenderer;
    public Action? _onBabyTakeAction;

    public virtual void Activate(string girlName, string babyName, NewBabyPopupRenderer newBabyPopupRenderer, Action onBabyTakeAction)
    {
        _newBabyPopupRenderer = newBabyPopupRenderer;
        _onBabyTakeAction = onBabyTakeAction;
        _girlNameText.text = Localization.Format(TitleTerm, girlName.ToUpperInvariant());
        newBabyPopupRenderer.gameObject.SetActive(true);
        newBabyPopupRenderer.ShowBaby(babyName);
    }

    /// <summary>The popup's button.</summary>
    public virtual void Close()
    {
        // Taken first so that a second press in the same frame cannot hand the baby over twice.
        var take = _onBabyTakeAction;
        _onBabyTakeAction = null;
        take?.Invoke();
        _newBabyPopupRenderer?.gameObject.SetActive(false);
        _mainScreenCanvasGroup?.alpha = 1f;
        if (take is not null) _uiManager?.AddStarsForFirstBaby();
        gameObject.SetActive(false);
    }
}
