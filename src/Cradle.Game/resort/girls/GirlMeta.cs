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

    private static readonly int _moveHash = Animator.StringToHash("move");
    private static readonly int _idleHash = Animator.StringToHash("idle");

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
        StartCoroutine(Walk(target, rotateAtEnd, callback));
    }

    private IEnumerator Walk(Transform target, bool rotateAtEnd, Action? callback)
    {
        if (!_navAgent.enabled) _navAgent.enabled = true;
        _navAgent.isStopped = false;
        _animator.SetTrigger(_moveHash);
        while (Vector3.Distance(target.position, transform.position) > ArriveDistance)
        {
            if (_animator.GetCurrentStateName() != RunningState) _animator.SetTrigger(_moveHash);
            _navAgent.SetDestination(target.position);
            if (_navAgent.pathStatus == NavPathStatus.Unreachable && !_navAgent.pathPending)
            {
                // A spot no path reaches (a layout fault) must not hold up the girl or her rest point.
                Teleport(target.position);
                break;
            }
            yield return null;
        }
        if (rotateAtEnd) transform.DORotate(target.eulerAngles, 0.2f);
        callback?.Invoke();
        Stop();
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
        Move(_girlsController.GirlsExtPosition, false, OnExit);
    }

    private void OnExit() => StartCoroutine(DestroySoon());

    private IEnumerator DestroySoon()
    {
        yield return new WaitForSeconds(0.2f);
        Destroy(gameObject);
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
