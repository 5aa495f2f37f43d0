namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// Leads a new player through the resort's first loop with two arrows: buy the pools zone, buy pool 1, collect the
/// first coin, clean the pool, buy a pools-zone upgrade. It keeps no progress of its own: every frame the step is
/// chosen anew from five saved flags and the scene, so it resumes after any restart, and once all five are set it
/// switches itself off.
/// </summary>
public sealed class MetaTutorial : Component
{
    public enum State { OpenPoolsZone = 0, OpenPool1 = 1, GetCoins = 2, ClearPool1 = 3, PoolsZoneUpgrade = 4, Nothing = 5, Complete = 6 }

    /// <summary>Closer than this to its target, the direction arrow hides: the point arrow is in plain sight.</summary>
    public const float DirectionArrowDistance = 5f;

    public Transform _openPoolsZonePos = null!;
    public Transform _openPool1Pos = null!;
    public Transform _getCoinsPos = null!;
    public Transform _clearPool1Pos = null!;
    public Transform _upgradePoolsZonePos = null!;
    public MetaZoneToOpen _poolsZone = null!;
    public PointPool _pool1Point = null!;
    public GameObject _pointArrow = null!;
    public GameObject _directionArrow = null!;
    public MetaConfig _metaConfig = new();

    private State _currentState = State.Nothing;
    private bool _poolWasDirty;

    private static GameData Data => SaveLoad.GameData;

    public State CurrentState => _currentState;

    protected override void Update() => UpdateStates();

    public void UpdateStates()
    {
        var d = Data;
        if (!d.metaZoneOpened) { SetState(State.OpenPoolsZone); OpenPoolsZoneState(); }
        else if (!d.metaPointOpened) { SetState(State.OpenPool1); OpenPool1State(); }
        else if (!d.metaCoinsCollected && _pool1Point.IsDirty) { SetState(State.GetCoins); GetCoinsState(); }
        else if (!d.metaPointCleared && (_pool1Point.IsDirty || _poolWasDirty)) { SetState(State.ClearPool1); ClearPool1State(); }
        else if (!d.metaZoneUpgraded && (GetUpgradePrice(0) <= d.coinsCount || GetUpgradePrice(1) <= d.coinsCount))
        { SetState(State.PoolsZoneUpgrade); PoolsZoneUpgradeState(); }
        else if (d.metaZoneOpened && d.metaPointOpened && d.metaCoinsCollected && d.metaPointCleared && d.metaZoneUpgraded)
        {
            SetState(State.Complete);
            HideArrows();
            gameObject.SetActive(false);
        }
        else
        {
            SetState(State.Nothing);
            HideArrows();
        }
    }

    public void SetState(State state) => _currentState = state;

    public void OpenPoolsZoneState()
    {
        MovePointArrowToTarget(_openPoolsZonePos);
        RotateDirectionArrowToTarget(_openPoolsZonePos);
        if (_poolsZone.IsOpened) Data.metaZoneOpened = true;
    }

    public void OpenPool1State()
    {
        MovePointArrowToTarget(_openPool1Pos);
        RotateDirectionArrowToTarget(_openPool1Pos);
        if (_pool1Point.isActiveAndEnabled)
        {
            Data.metaPointOpened = true;
            HideArrows();
        }
    }

    public void GetCoinsState()
    {
        _pool1Point.EnableFixPoint(false); // no cleaning before the coin is in
        MovePointArrowToTarget(_getCoinsPos);
        RotateDirectionArrowToTarget(_getCoinsPos);
        if (Data.coinsCount > 0) Data.metaCoinsCollected = true;
    }

    public void ClearPool1State()
    {
        _poolWasDirty = true;
        if (_pool1Point.IsDirty) _pool1Point.EnableFixPoint(true);
        MovePointArrowToTarget(_clearPool1Pos);
        RotateDirectionArrowToTarget(_clearPool1Pos);
        if (!_pool1Point.IsDirty)
        {
            Data.metaPointCleared = true;
            _poolWasDirty = false;
        }
    }

    public void PoolsZoneUpgradeState()
    {
        MovePointArrowToTarget(_upgradePoolsZonePos);
        RotateDirectionArrowToTarget(_upgradePoolsZonePos);
    }

    private void HideArrows()
    {
        if (_directionArrow.activeSelf) _directionArrow.SetActive(false);
        if (_pointArrow.activeSelf) _pointArrow.SetActive(false);
    }

    public void MovePointArrowToTarget(Transform target)
    {
        _pointArrow.SetActive(true);
        _pointArrow.transform.position = target.position;
    }

    public void RotateDirectionArrowToTarget(Transform target)
    {
        var arrow = _directionArrow.transform;
        var at = target.position with { Y = arrow.position.Y };
        float d = Vector3.Distance(arrow.position, at);
        if (d > DirectionArrowDistance && !_directionArrow.activeSelf) _directionArrow.SetActive(true);
        else if (d < DirectionArrowDistance && _directionArrow.activeSelf) _directionArrow.SetActive(false);
        if (d > 1e-4f) arrow.LookAt(at);
    }

    /// <summary>The coin price of upgrade <paramref name="index"/> of the pools zone (upgrade zone 0) at its saved level.</summary>
    public float GetUpgradePrice(int index)
    {
        var u = _metaConfig.zonesUpgrades[0].upgrades[index];
        return UpgradePrice.Get(u.startPrice, u.priceMultiplierStepEach1, u.priceMultiplierStepEach5, Data.metaUpgrades[0].upgradesLevels[index]);
    }
}
