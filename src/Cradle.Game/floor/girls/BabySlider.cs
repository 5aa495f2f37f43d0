/// <summary>Slides each new baby from the girl down to the conveyor along a curve.</summary>
public class BabySlider : Component
{
    private const int PathResolution = 10;

    // Editor-set.
    public float _movementTime = 0.5f;
    public Transform[] _movingPositions = Array.Empty<Transform>();

    // The path tween copies its points, so one array serves every baby; the wait is the same for each.
    private Vector3[] _points = Array.Empty<Vector3>();
    private WaitForSeconds? _halfway;
    private readonly RoutinePool<EnableColliderHalfway> _halfways = new();

    public void MoveBaby(BabyContainer container)
    {
        container.ActivateCollider(false);
        if (_points.Length != _movingPositions.Length) _points = new Vector3[_movingPositions.Length];
        var points = _points;
        for (int i = 0; i < points.Length; i++) points[i] = _movingPositions[i].position;
        if (points.Length > 0)
            container.transform.DOPath(points, _movementTime, PathType.CatmullRom, PathResolution).SetFaceTravelDirection().SetRecyclable();
        StartCoroutine(_halfways.Take().For(this, container));
    }

    // Off for the first half so the baby does not touch the conveyor's trigger until it is nearly there.
    private sealed class EnableColliderHalfway : ReusableRoutine
    {
        private BabySlider _slider = null!;
        private BabyContainer _container = null!;
        private int _step;

        public EnableColliderHalfway For(BabySlider slider, BabyContainer container)
        {
            _slider = slider;
            _container = container;
            return this;
        }

        protected override void Restart() => _step = 0;

        public override bool MoveNext()
        {
            if (_step++ == 0)
            {
                float half = _slider._movementTime * 0.5f;
                if (_slider._halfway is null || _slider._halfway.seconds != half) _slider._halfway = new WaitForSeconds(half);
                Current = _slider._halfway;
                return true;
            }
            if (_step == 2 && _container) _container.ActivateCollider(true);
            _container = null!;
            return false;
        }
    }
}
