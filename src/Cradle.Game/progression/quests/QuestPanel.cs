using Cradle.Game.Services.Preferences;

namespace _CLIENT.Scripts.Quests;

/// <summary>
/// The HUD's quest panel: what to do, "progress / target" and a bar; a finished quest fills the bar, shows its
/// completion mark and sends crystals flying to the crystals counter, which pays the reward. While that runs the
/// panel neither refreshes nor completes again, so a quest pays once.
/// </summary>
public class QuestPanel : Component
{
    /// <summary>
    /// Seconds for each stage of a completion. Together they put the reward 0.25 + 0.5 + 0.3 = 1.05
    /// seconds after the start.
    /// </summary>
    private const float BarTime = 0.25f;
    private const float MarkTime = 0.5f;
    private const float FlightTime = 0.3f;

    // Editor-set.
    public Text? _description;
    public Text? _progressText;
    public Image? _sliderFg;
    public GameObject? _completeText;
    public GameObject? _completeIcon;
    public Transform[] _crystals = Array.Empty<Transform>();
    public Transform? _crystalsEndPos;

    private Vector2[] _crystalsStartPositions = Array.Empty<Vector2>();
    private QuestsSystem? _questsSystem;
    private bool _isComplited;
    // The quest the description was written for: progress counts at every birth, the words change with the quest.
    private QuestsTypes _describedType = QuestsTypes.Nothing;
    private float _describedTarget = float.NaN;
    private int _describedLanguage = -1;
    private NumberNotation _describedNotation;

    public bool isCompleting => _isComplited;

    private static GameData Data => SaveLoad.GameData;

    protected override void Awake()
    {
        _crystalsStartPositions = new Vector2[_crystals.Length];
        for (int i = 0; i < _crystals.Length; i++) _crystalsStartPositions[i] = LocalPosition(_crystals[i]);
        _questsSystem = GlobalReferencesManager.Instance?.GetReference<QuestsSystem>();
        PreferenceValues.notation.Changed.AddListener(OnNotationChanged, this);
    }

    private void OnNotationChanged(NumberNotation _) => UpdateView();

    public virtual void UpdateView()
    {
        if (_isComplited) return;
        float progress = Data.currentQuestProgress, target = Data.currentQuestTarget;
        if (_sliderFg is not null)
        {
            Tweens.Kill(_sliderFg);
            _sliderFg.DOFillAmount(target > 0 ? progress / target : 0f, BarTime).SetRecyclable();
        }
        if (_progressText is not null) ShowProgress(_progressText, progress, target);
        var type = Data.currentQuestType;
        if (type == _describedType && target == _describedTarget && Localization.version == _describedLanguage
            && Extensions.notation == _describedNotation) return;
        var description = Describe(type, target);
        if (description is null) return;
        _description?.text = description;
        _describedType = type;
        _describedTarget = target;
        _describedLanguage = Localization.version;
        _describedNotation = Extensions.notation;
    }

    /// <summary>"progress / target", written into the label's characters.</summary>
    private static void ShowProgress(Text label, float progress, float target)
    {
        Span<char> buffer = stackalloc char[2 * Extensions.ShortNumberMaxLength + 3];
        if (!progress.WriteShortNumber(buffer, out int p)) { label.text = progress.GetShortNumber() + " / " + target.GetShortNumber(); return; }
        " / ".AsSpan().CopyTo(buffer[p..]);
        if (!target.WriteShortNumber(buffer[(p + 3)..], out int t)) { label.text = progress.GetShortNumber() + " / " + target.GetShortNumber(); return; }
        label.SetText(buffer[..(p + 3 + t)]);
    }

    /// <summary>The quest's words; null for no quest (the text stays as it was).</summary>
    public static string? Describe(QuestsTypes type, float target) => type switch
    {
        QuestsTypes.Prestige => Words("GET PRESTIGE", "", ""),
        QuestsTypes.GirlLevel => Localization.Format("UPGRADE {0} LEVELS", (int)target),
        QuestsTypes.GetBabies => Localization.Format("GIVE BIRTH TO {0} BABIES", (int)target),
        QuestsTypes.GetMoney => Localization.Format("EARN {0} MONEY", target.GetShortNumber()),
        _ => null,
    };

    /// <summary>
    /// Only the first and last words are looked up; the value arrives already formatted. Where the
    /// terms translate to themselves, "UPGRADE", "5" and "LEVELS" give "UPGRADE 5 LEVELS". Trim
    /// removes outer spaces only.
    /// </summary>
    private static string Words(string first, string value, string last) =>
        (Localization.Get(first) + " " + value + " " + Localization.Get(last)).Trim();

    public virtual void CompleteQuest()
    {
        if (_isComplited || !gameObject.activeInHierarchy) return;
        StartCoroutine(Completing());
    }

    private static readonly WaitForSeconds BarWait = new(BarTime), MarkWait = new(MarkTime), FlightWait = new(FlightTime);
    // A quest ends every few minutes: the completion's steps are a kept body.
    private StepRoutine? _completing;

    private StepRoutine Completing() => (_completing ??= new StepRoutine(FillBar, ShowMark, FlyCrystals, PayCrystals)).Free();

    private object? FillBar()
    {
        _isComplited = true;
        if (_sliderFg is not null)
        {
            Tweens.Kill(_sliderFg);
            _sliderFg.DOFillAmount(1f, BarTime).SetRecyclable();
        }
        return BarWait;
    }

    private object? ShowMark()
    {
        _progressText?.gameObject.SetActive(false);
        _completeText?.SetActive(true);
        _completeIcon?.SetActive(true);
        return MarkWait;
    }

    private object? FlyCrystals()
    {
        if (_crystalsEndPos is not null)
        {
            var end = FlightSpace.PointOf(_crystalsEndPos);
            foreach (var crystal in _crystals)
            {
                crystal.gameObject.SetActive(true);
                FlightSpace.MoveTo(crystal, end, FlightTime).SetEase(Ease.InQuad).SetRecyclable();
            }
        }
        return FlightWait;
    }

    private object? PayCrystals()
    {
        for (int i = 0; i < _crystals.Length; i++)
        {
            Tweens.Kill(_crystals[i]);
            _crystals[i].gameObject.SetActive(false);
            SetLocalPosition(_crystals[i], _crystalsStartPositions[i]);
        }
        Data.AddCrystals(QuestsSystem.CrystalsReward);
        OnGetCrystalsCallback();
        return null;
    }

    public void OnGetCrystalsCallback()
    {
        // Lowered before SetNewQuest, because UpdateView ignores refreshes while the flag is up
        // and the new quest would not be drawn.
        _isComplited = false;
        _sliderFg?.fillAmount = 0f;
        _progressText?.gameObject.SetActive(true);
        _completeText?.SetActive(false);
        _completeIcon?.SetActive(false);
        _questsSystem?.SetNewQuest();
    }

    // Interface elements sit by their anchored position; scene objects by their local position.
    private static Vector2 LocalPosition(Transform t) =>
        t.gameObject.GetComponent<RectTransform>() is { } rt ? rt.anchoredPosition : new Vector2(t.localPosition.X, t.localPosition.Y);

    /// <summary>
    /// Picks between the two kinds of position by the same test as LocalPosition, so a stored value
    /// goes back where it was read. Scene objects keep their own Z.
    /// </summary>
    private static void SetLocalPosition(Transform t, Vector2 p)
    {
        if (t.gameObject.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = p;
        else t.localPosition = new Vector3(p, t.localPosition.Z);
    }
}
