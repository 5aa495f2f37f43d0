using Cradle.Engine;

/// <summary>A baby of gold: its birth opens the gold-baby screen.</summary>
public class GoldBaby : Baby
{
    private BonusesController? _bonusesController;

    protected override void Start()
    {
        base.Start();
        _bonusesController = GlobalReferencesManager.Instance?.GetReference<BonusesController>();
        _bonusesController?.ActivateGoldBabyScreen();
    }

    public void OnClick()
    {
        _bonusesController?.ActivateGoldBabyScreen();
        Destroy(gameObject);
    }
}
