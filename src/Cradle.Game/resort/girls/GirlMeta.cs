namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// One resort girl: walks with a navigation agent, plays her animator's triggers and shows one of three effects
/// above her head (happy when leaving, not free when no point is free, clean when a point waits to be cleaned).
/// </summary>
public sealed class GirlMeta : Component
{
    private const float ArriveDistance = 0.15f;
    private const string RunningState = "Running";

    public int _indexInGameData;
    public MetaConfig _metaConfig = new();
    public GameObject _fxHappy = null!;
    public GameObject _fxNotFree = null!;
    public GameObject _fxClean = null!;

    private NavMeshAgent _navAgent = null!;
    private Animator _animator = null!;
    private GirlsControllerMeta _girlsController = null!;
    // A walk replaces the last one in the same frame (still listed then), hence two kept bodies taking turns.
    private readonly WalkRoutine _walk = new(), _nextWalk = new();
    private readonly StepRoutine _leaving;
    private readonly Action _onExit;
    private static readonly WaitForSeconds LeaveWait = new(0.2f);

    private static readonly int _moveHash = Animator.StringToHash("move");
    private static readonly int _idleHash = Animator.StringToHash("idle");

    // Made with the girl, so that her first rest and exit allocate nothing either.
    public GirlMeta()
    {
        _leaving = new StepRoutine(static () => LeaveWait, GoBack);
        _onExit = OnExit;
        _walk.PrepareFor(this);
        _nextWalk.PrepareFor(this);
        _leaving.PrepareFor(this);
    }

    public int IndexInGameData => _indexInGameData;
    public NavMeshAgent Agent => _navAgent;
    public Animator Animator => _animator;

    protected override void Awake()
    {
        _animator = GetComponentInChildren<Animator>()!;
        _navAgent = GetComponent<NavMeshAgent>()!;
        _navAgent.speed = _metaConfig.girlsMovementSpeed;
        _navAgent.angularSpeed = _metaConfig.girlsRotationSpeed;
    }

    /// <summary>Authoring: the three effects are the girl's children number 1, 2 and 3.</summary>
    public void Setup()
    {
        _fxHappy = transform.GetChild(1).gameObject;
        _fxNotFree = transform.GetChild(2).gameObject;
        _fxClean = transform.GetChild(3).gameObject;
    }

    public void Initialize(GirlsControllerMeta controller) => _girlsController = controller;

    /// <summary>Walks to the target; a newer walk replaces this one, and this one's callback is then dropped.</summary>
    public void Move(Transform target, bool rotateAtEnd, Action? callback)
    {
        StopAllCoroutines();
        var body = !_walk.InUse ? _walk : !_nextWalk.InUse ? _nextWalk : new WalkRoutine();
        StartCoroutine(body.For(this, target, rotateAtEnd, callback));
    }

    /// <summary>Walks to the target each frame until she is there, then turns (if asked), calls back and stops.</summary>
    private sealed class WalkRoutine : ReusableRoutine
    {
        private GirlMeta _girl = null!;
        private Transform _target = null!;
        private bool _rotateAtEnd;
        private Action? _callback;
        private bool _started;

        public WalkRoutine For(GirlMeta girl, Transform target, bool rotateAtEnd, Action? callback)
        {
            _girl = girl;
            _target = target;
            _rotateAtEnd = rotateAtEnd;
            _callback = callback;
            return this;
        }

        protected override void Restart() => _started = false;

        public override bool MoveNext()
        {
            var g = _girl;
            if (!_started)
            {
                _started = true;
                if (!g._navAgent.enabled) g._navAgent.enabled = true;
                g._navAgent.isStopped = false;
                g._animator.SetTrigger(_moveHash);
            }
            if (Vector3.Distance(_target.position, g.transform.position) > ArriveDistance)
            {
                if (g._animator.GetCurrentStateName() != RunningState) g._animator.SetTrigger(_moveHash);
                g._navAgent.SetDestination(_target.position);
                if (g._navAgent.pathStatus != NavPathStatus.Unreachable || g._navAgent.pathPending)
                {
                    Current = null;
                    return true;
                }
                // A spot no path reaches (a layout fault) must not hold up the girl or her rest point.
                g.Teleport(_target.position);
            }
            if (_rotateAtEnd) g.transform.DORotate(_target.eulerAngles, 0.2f).SetRecyclable();
            var callback = _callback;
            _callback = null;
            callback?.Invoke();
            g.Stop();
            return false;
        }
    }

    public void Stop()
    {
        if (_navAgent.enabled) _navAgent.isStopped = true;
        _animator.SetTrigger(_idleHash);
    }

    public void PlayAnimation(int trigger) => _animator.SetTrigger(trigger);

    public void PlayAnimation(string trigger) => _animator.SetTrigger(trigger);

    public void MoveToExit()
    {
        _fxHappy.SetActive(true);
        Move(_girlsController.GirlsExtPosition, false, _onExit);
    }

    private void OnExit() => StartCoroutine(_leaving.Free());

    /// <summary>Out of the resort: back to her template's pool for a later rest.</summary>
    private object? GoBack()
    {
        Pools.Return(gameObject);
        return null;
    }

    public void EnableNavigation(bool enable) => _navAgent.enabled = enable;

    public void EnableCleanPopup(bool enable)
    {
        if (enable) _fxNotFree.SetActive(false);
        _fxClean.SetActive(enable);
    }

    public void EnableNotFreePopup(bool enable)
    {
        if (enable) _fxClean.SetActive(false);
        _fxNotFree.SetActive(enable);
    }

    public void Teleport(Vector3 position) => _navAgent.Warp(position);
}
