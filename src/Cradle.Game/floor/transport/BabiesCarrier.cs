/// <summary>
/// One of the two carriers at the end of the belt. The waiting one seats arriving babies; when its last seat is
/// taken it drives off and its partner comes back empty to take its place.
/// </summary>
public sealed class BabiesCarrier : Component
{
    public const int Seats = 45;
    private const float SeatTime = 0.1f;

    public float _movementSpeed;
    public bool _isFirstCarrier;
    /// <summary>The carrier's trigger.</summary>
    public Collider _collider = null!;
    /// <summary>The seats in filling order; at least 45.</summary>
    public Transform[] _positions = Array.Empty<Transform>();
    /// <summary>0: where a returning carrier reappears; 1: the loading position; 2: where a full carrier drives to.</summary>
    public Transform[] _carrierPositions = Array.Empty<Transform>();
    public BabiesCarrier _otherCarrier = null!;

    public readonly List<BabyContainer> _babies = new();
    public bool _isWaiting;

    private readonly WaitForSeconds _seatWait = new(SeatTime);
    private Action? _onArrivedAtLoading;
    // Babies arrive faster than a seating ends, so several seatings run at once.
    private readonly RoutinePool<SeatRoutine> _seatings = new();

    public bool isWaiting => _isWaiting;
    public IReadOnlyList<BabyContainer> babies => _babies;

    protected override void Awake()
    {
        if (_isFirstCarrier) _isWaiting = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var container = other.GetComponent<BabyContainer>();
        if (container is null || _babies.Contains(container)) return;
        int seat = _babies.Count;
        if (seat <= Seats - 1) StartCoroutine(_seatings.Take().For(this, container, seat));
    }

    /// <summary>Seats one baby: it turns, moves and shrinks onto its seat; the last seat sends the carrier off.</summary>
    private sealed class SeatRoutine : ReusableRoutine
    {
        private BabiesCarrier _carrier = null!;
        private BabyContainer _container = null!;
        private int _seat, _step;

        public SeatRoutine For(BabiesCarrier carrier, BabyContainer container, int seat)
        {
            _carrier = carrier;
            _container = container;
            _seat = seat;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            if (_step++ == 0)
            {
                _carrier.BeginSeating(_container, _seat);
                Current = _carrier._seatWait;
                return true;
            }
            if (_step == 2 && _seat == Seats - 1)
            {
                _carrier.MoveAtEnd();
                _carrier._otherCarrier.MoveAtWait();
            }
            _container = null!;
            return false;
        }
    }

    private void BeginSeating(BabyContainer container, int seat)
    {
        _babies.Add(container);
        container.Kill();
        container.SetKinematic(true);
        var seatTransform = _positions[seat];
        container.transform.SetParent(seatTransform);
        container.SetAnimation(1);
        container.transform.DOLocalRotate(System.Numerics.Vector3.Zero, SeatTime).SetRecyclable();
        container.transform.DOMove(seatTransform.position, SeatTime).SetRecyclable();
        // Down to the seat's own size, so a full truck shows rows of cradles, not a heap.
        container.transform.DOScale(System.Numerics.Vector3.One, SeatTime).SetRecyclable();
    }

    public void MoveAtEnd()
    {
        _isWaiting = false;
        Tweens.Kill(transform);
        DriveTo(_carrierPositions[2]);
    }

    public void MoveAtWait()
    {
        StopAllCoroutines();
        Tweens.Kill(transform);
        _collider.enabled = false;
        transform.position = _carrierPositions[0].position;
        for (int i = 0; i < _babies.Count; i++)
            if (_babies[i]) Pools.Return(_babies[i].gameObject);
        _babies.Clear();
        DriveTo(_carrierPositions[1]).OnComplete(_onArrivedAtLoading ??= OnArrivedAtLoading);
    }

    /// <summary>Sends a waiting carrier off early (a control or an animation event).</summary>
    public void MoveOut()
    {
        if (!_isWaiting) return;
        MoveAtEnd();
        _otherCarrier.MoveAtWait();
    }

    private ValueTween<System.Numerics.Vector3> DriveTo(Transform target) =>
        transform.DOMove(target.position, _movementSpeed).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable();

    private void OnArrivedAtLoading()
    {
        _isWaiting = true;
        _collider.enabled = true;
    }
}
