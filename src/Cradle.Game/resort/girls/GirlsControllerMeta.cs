using Random = Cradle.Engine.Random;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// Spawns copies of the unlocked girls, keeps them in a reception line of at most four and sends the girl at the
/// front to a free rest point, trying again every second.
/// </summary>
public sealed class GirlsControllerMeta : Component
{
    private const int LineLength = 4;

    /// <summary>Position i builds the girl whose index is i.</summary>
    public Template<GirlMeta>[] _girlsTemplates = Array.Empty<Template<GirlMeta>>();
    /// <summary>Every rest point of the scene, bought or not; a point's position is the index of its record.</summary>
    public MetaRestPoint[] _metaRestPoints = Array.Empty<MetaRestPoint>();
    /// <summary>The reception line's spots, front first (at least four).</summary>
    public Transform[] _receptionPositions = Array.Empty<Transform>();
    public Transform _girlsSpawnPosition = null!;
    public Transform _girlsExitPosition = null!;

    private readonly List<GirlMeta> _girlsOnReception = new();
    // Looked at every second: kept lists, not new ones.
    private readonly List<Template<GirlMeta>> _openTemplates = new();
    private readonly List<MetaRestPoint> _freePoints = new();

    public Transform GirlsExtPosition => _girlsExitPosition;

    /// <summary>The girls in line, front first.</summary>
    public IReadOnlyList<GirlMeta> GirlsOnReception => _girlsOnReception;

    protected override void Awake()
    {
        for (int i = 0; i < _metaRestPoints.Length; i++) _metaRestPoints[i].Initialize(this, i);
        SaveLoad.GameData.metaWasOpen = true;
    }

    protected override void Start()
    {
        StartCoroutine(SpawnGirlsOnStart());
        StartCoroutine(CheckFreeRestPoint());
    }

    /// <summary>A new girl of this index at the spawn spot; null when the scene has no such girl.</summary>
    public GirlMeta? GetGirlByIndex(int index) =>
        index >= 0 && index < _girlsTemplates.Length ? SpawnGirl(_girlsTemplates[index]) : null;

    public bool IsAnyGirlInRestPoint()
    {
        foreach (var point in _metaRestPoints)
            if (point.IsHasGirl) return true;
        return false;
    }

    private IEnumerator SpawnGirlsOnStart()
    {
        var second = new WaitForSeconds(1f);
        for (int i = 0; i < LineLength; i++)
        {
            AddGirlForReception();
            yield return second;
        }
    }

    private IEnumerator CheckFreeRestPoint()
    {
        var second = new WaitForSeconds(1f);
        while (true)
        {
            AssignFirstGirlToRestPoint();
            yield return second;
        }
    }

    private void AddGirlForReception()
    {
        var template = GetRandomOpenedGirlTemplate();
        if (template is null) return;
        _girlsOnReception.Add(SpawnGirl(template));
        UpdateGirlsOnReceptionPositions();
    }

    /// <summary>One of the unlocked girls of the first level, each as likely; null when none is unlocked.</summary>
    private Template<GirlMeta>? GetRandomOpenedGirlTemplate()
    {
        var levels = SaveLoad.GameData.levelsDatas[0].girlsLevels;
        var open = _openTemplates;
        open.Clear();
        for (int i = 0; i < _girlsTemplates.Length && i < levels.Length; i++)
            if (levels[i] >= 1) open.Add(_girlsTemplates[i]);
        return open.Count == 0 ? null : open[Random.Range(0, open.Count)];
    }

    private GirlMeta SpawnGirl(Template<GirlMeta> template)
    {
        // A girl comes and goes with every rest: the copies are kept (she goes back to the pool when she leaves).
        var girl = template.pool.Take(_girlsSpawnPosition.position, _girlsSpawnPosition.rotation);
        girl.Initialize(this);
        return girl;
    }

    private void UpdateGirlsOnReceptionPositions()
    {
        for (int i = 0; i < _girlsOnReception.Count; i++)
            _girlsOnReception[i].Move(_receptionPositions[Math.Min(i, _receptionPositions.Length - 1)], true, null);
    }

    private void AssignFirstGirlToRestPoint()
    {
        if (_girlsOnReception.Count == 0) return;
        var girl = _girlsOnReception[0];
        var point = GetFreeRandomRestPoint(girl);
        if (point is null) return;
        point.AddGirl(girl);
        _girlsOnReception.RemoveAt(0);
        girl.EnableCleanPopup(false);
        girl.EnableNotFreePopup(false);
        AddGirlForReception();
    }

    private MetaRestPoint? GetFreeRandomRestPoint(GirlMeta front)
    {
        int active = 0, dirty = 0, occupied = 0;
        var candidates = _freePoints;
        candidates.Clear();
        foreach (var point in _metaRestPoints)
        {
            if (!point.isActiveAndEnabled) continue;
            active++;
            if (point.IsFree) candidates.Add(point);
            else if (point.IsDirty) dirty++;
            else if (point.IsHasGirl) occupied++;
        }
        if (dirty >= 1) front.EnableCleanPopup(true);
        if (occupied == active) front.EnableNotFreePopup(true);
        return candidates.Count == 0 ? null : candidates[Random.Range(0, candidates.Count)];
    }
}
