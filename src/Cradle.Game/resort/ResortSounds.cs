using Cradle.Game.Services.Audio;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// Every sound of the resort, in one place: its tune, steps while the character walks, a splash as a girl climbs
/// into a pool and out again, clinks as coins and crystals come in, a fanfare as a zone opens, and a click for every
/// button. It watches the character, the pools and the record; the components themselves know nothing of sound.
/// </summary>
public sealed class ResortSounds : Component
{
    /// <summary>Seconds between two steps at walking speed; slower than this, no steps.</summary>
    public const float StepInterval = 0.32f;
    public const float WalkingSpeed = 0.5f;

    public PlayerCharacterController? _player;
    public List<PointPool> _pools = new();
    public List<MetaZoneToOpen> _zones = new();

    /// <summary>The scene sets itself up (zones already open, rests resumed) in its first moments: no sounds then.</summary>
    public const float SettlingTime = 0.5f;

    private float _quietUntil;
    private float _nextStep;
    private bool[] _swimming = Array.Empty<bool>();
    private GameData? _listenedRecord;
    private float _coins;
    private int _crystals;

    protected override void Start()
    {
        GameAudio.PlayMusic(MusicTheme.Resort);
        _quietUntil = Time.unscaledTime + SettlingTime;
        EventSystem.clicked += OnClick;
        foreach (var zone in _zones) zone._onOpenEvent.AddListener(OnZoneOpened, this);
        _swimming = new bool[_pools.Count];
        for (int i = 0; i < _pools.Count; i++) _swimming[i] = Swimming(_pools[i]);
    }

    protected override void Update()
    {
        ListenToRecord();
        Steps();
        for (int i = 0; i < _pools.Count; i++)
        {
            bool swimming = Swimming(_pools[i]);
            if (swimming != _swimming[i] && Settled) GameAudio.Play(SoundKind.Splash);
            _swimming[i] = swimming;
        }
    }

    private void Steps()
    {
        if (_player is null || !IsAlive(_player) || Time.deltaTime <= 0) return;
        var v = _player._rigidbody.velocity;
        if (new Vector2(v.X, v.Z).Length() < WalkingSpeed) { _nextStep = 0; return; }
        _nextStep -= Time.deltaTime;
        if (_nextStep > 0) return;
        _nextStep = StepInterval;
        GameAudio.Play(SoundKind.Step, 0.6f);
    }

    // A girl is in the water while her rest's bar shows.
    private static bool Swimming(PointPool pool) => pool._progressSlider is { } s && IsAlive(s) && s.gameObject.activeInHierarchy;

    // The record is replaced when a save is imported or progress reset; the new one is listened to from then on.
    private void ListenToRecord()
    {
        var record = SaveLoad.GameData;
        if (record is null || ReferenceEquals(record, _listenedRecord)) return;
        _listenedRecord = record;
        _coins = record.coinsCount;
        _crystals = record.crystalsCount;
        record.onCoinsChangedEvent.AddListener(OnCoins, this);
        record.onCrystalsChangedEvent.AddListener(OnCrystals, this);
    }

    private void OnCoins()
    {
        float now = SaveLoad.GameData.coinsCount;
        if (now > _coins && Settled) GameAudio.Play(SoundKind.Coins);
        _coins = now;
    }

    private void OnCrystals()
    {
        int now = SaveLoad.GameData.crystalsCount;
        if (now > _crystals && Settled) GameAudio.Play(SoundKind.Coins);
        _crystals = now;
    }

    private bool Settled => Time.unscaledTime >= _quietUntil;

    private void OnZoneOpened()
    {
        if (Settled) GameAudio.Play(SoundKind.Fanfare);
    }
    private static void OnClick(Button button) => GameAudio.Play(SoundKind.Click, 0.7f);

    protected override void OnDestroy() => EventSystem.clicked -= OnClick;
}
