/// <summary>A baby of gold: its birth opens the gold-baby screen.</summary>
public class GoldBaby : Baby
{
    private BonusesController? _bonusesController;

    protected override void Start()
    {
        base.Start();
        _bonusesController = GlobalReferencesManager.Instance?.GetReference<BonusesController>();
        // Her birth is the game's doing, not the player's: the screen waits for the finger.
        if (_bonusesController is not null) QuietOpener.OpenQuietly(_bonusesController.ActivateGoldBabyScreen);
    }

    public void OnClick()
    {
        _bonusesController?.ActivateGoldBabyScreen();
        Destroy(gameObject);
    }
}
