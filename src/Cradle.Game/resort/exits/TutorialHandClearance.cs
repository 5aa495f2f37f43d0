namespace Cradle.Game.Resort.Exits;

/// <summary>
/// The resort button's pointing hand hangs below the button, where the running bonuses' countdowns sit: while one of
/// them shows, the hand steps aside (its glow round the button stays and still says where to go).
/// </summary>
public sealed class TutorialHandClearance : Component
{
    public Image _hand = null!;
    private BonusesController? _bonuses;

    protected override void Start() => _bonuses = World.FindObjectOfType<BonusesController>();

    protected override void LateUpdate()
    {
        bool timerShown = false;
        if (_bonuses is not null)
        {
            var timers = _bonuses._timers;
            for (int i = 0; i < timers.Count && !timerShown; i++)
                timerShown = timers[i].activeInHierarchy;
        }
        if (_hand.enabled == timerShown) _hand.enabled = !timerShown;
    }
}
