using Cradle.Game.Services.Audio;

/// <summary>
/// Every sound of a production floor, in one place: the floor's tune, a pop for each tap a girl takes, a chime for
/// a birth, clinks as money lands on the counter, a whoosh as a bonus item comes in, a fanfare for an unlock, a
/// level-up and a prestige, and a click for every button. It listens to the floor's own notices and watches its
/// girls and items; the components themselves know nothing of sound.
/// </summary>
public sealed class FloorSounds : Component
{
    /// <summary>A level-up is bought often: its fanfare is quieter than an unlock's.</summary>
    public const float LevelUpVolume = 0.5f;

    /// <summary>The floor's own tune (<see cref="MusicTheme.ForFloor"/>), set by the scene.</summary>
    public string _theme = MusicTheme.Floor1;
    public BabyProducer[] _producers = Array.Empty<BabyProducer>();
    public BonusesController? _bonuses;

    private bool[] _couldTap = Array.Empty<bool>();
    private bool[] _itemShown = Array.Empty<bool>();
    private GameData? _listenedRecord;

    protected override void Start()
    {
        GameAudio.PlayMusic(_theme);
        Girl.babyBornEvent.AddListener(OnBirth);
        Girl.openEvent.AddListener(OnFanfare);
        Girl.prestigeEvent.AddListener(OnFanfare);
        Girl.levelUpEvent.AddListener(OnLevelUp);
        EventSystem.clicked += OnClick;
        _couldTap = new bool[_producers.Length];
        for (int i = 0; i < _producers.Length; i++) _couldTap[i] = _producers[i].canClick;
        int items = _bonuses is null ? 0 : _bonuses._items.Count;
        _itemShown = new bool[items];
        for (int i = 0; i < items; i++) _itemShown[i] = _bonuses!._items[i].gameObject.activeSelf;
    }

    protected override void Update()
    {
        ListenToRecord();
        // A tap the girl took starts her cooldown: that is the moment to pop.
        for (int i = 0; i < _producers.Length; i++)
        {
            bool can = _producers[i].canClick;
            if (_couldTap[i] && !can) GameAudio.Play(SoundKind.Tap);
            _couldTap[i] = can;
        }
        for (int i = 0; i < _itemShown.Length; i++)
        {
            bool shown = _bonuses!._items[i].gameObject.activeSelf;
            if (shown && !_itemShown[i]) GameAudio.Play(SoundKind.Whoosh);
            _itemShown[i] = shown;
        }
    }

    // The record is replaced when a save is imported or progress reset; the new one is listened to from then on.
    private void ListenToRecord()
    {
        var record = SaveLoad.GameData;
        if (record is null || ReferenceEquals(record, _listenedRecord)) return;
        _listenedRecord = record;
        record.onQuestMoneyChangedEvent.AddListener(OnMoneyLanded);
        record.onCrystalsChangedEvent.AddListener(OnCrystals);
    }

    private void OnBirth() => GameAudio.Play(SoundKind.Birth);
    private void OnFanfare() => GameAudio.Play(SoundKind.Fanfare);
    private void OnLevelUp() => GameAudio.Play(SoundKind.Fanfare, LevelUpVolume);
    private void OnMoneyLanded(float amount) => GameAudio.Play(SoundKind.Coins);
    private void OnCrystals() => GameAudio.Play(SoundKind.Coins);
    private static void OnClick(Button button) => GameAudio.Play(SoundKind.Click, 0.7f);

    protected override void OnDestroy() => EventSystem.clicked -= OnClick;
}
