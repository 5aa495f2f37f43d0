using Random = Cradle.Engine.Random;

/// <summary>
/// Flying reward icons: a burst of copies of a template that fly to a counter, then a callback (which usually
/// credits the reward). The flat flight runs on real time, so it also plays while the game is paused; the 3D flight
/// runs on game time. Several flights may run at once.
/// <para>Money flies at every collect, so nothing here is made twice: a landed copy is switched off and kept for
/// the next flight of its template, each flight's steps are a kept routine body, and its tweens are recycled.</para>
/// </summary>
public sealed class ResourcesMoverUI : Component
{
    private const float ScatterTime = 0.25f;
    private const float ScatterRange = 150f;
    private const float BurstTime = 0.3f;
    private const float BurstRange = 2f;
    private const float FlightTime = 0.5f;

    private static readonly WaitForSecondsRealtime ScatterWait = new(ScatterTime);
    private static readonly WaitForSecondsRealtime FlatFlightWait = new(FlightTime);
    private static readonly WaitForSeconds BurstWait = new(BurstTime);
    private static readonly WaitForSeconds FlightWait = new(FlightTime);

    /// <summary>Hidden template icon of the flat flight.</summary>
    public Image _baseImage = null!;
    /// <summary>Hidden template of the 3D flight.</summary>
    public GameObject _object3D = null!;

    private readonly RoutinePool<Flight> _flights = new();
    /// <summary>Landed copies waiting for another flight, by template (the two templates may be one object).</summary>
    private readonly List<(GameObject template, Stack<GameObject> copies)> _spare = new();

    public void Move(int count, Vector3 startPos, Transform target, Action? callback, bool localStartPos, bool randomize, bool move3D)
    {
        if (move3D) StartCoroutine(Moving3D(count, startPos, target, callback, localStartPos));
        else StartCoroutine(Moving(count, startPos, target, callback, localStartPos, randomize));
    }

    public IEnumerator Moving(int count, Vector3 startPos, Transform target, Action? callback, bool localStartPos, bool randomize) =>
        _flights.Take().For(this, _baseImage.gameObject, count, StartPoint(startPos, localStartPos), target, callback, randomize, move3D: false);

    public IEnumerator Moving3D(int count, Vector3 startPos, Transform target, Action? callback, bool localStartPos) =>
        _flights.Take().For(this, _object3D, count, StartPoint(startPos, localStartPos), target, callback, randomize: false, move3D: true);

    /// <summary>With a local start, the start is a scene point and the icons start where it is seen on screen.</summary>
    private static Vector3 StartPoint(Vector3 startPos, bool localStartPos) =>
        localStartPos ? FlightSpace.FromScreen(FlightSpace.ToScreen(startPos)) : startPos;

    private Stack<GameObject> SpareOf(GameObject template)
    {
        for (int i = 0; i < _spare.Count; i++)
            if (_spare[i].template == template) return _spare[i].copies;
        var copies = new Stack<GameObject>();
        _spare.Add((template, copies));
        return copies;
    }

    private void MakeCopies(GameObject template, int count, Vector3 start, List<GameObject> into)
    {
        var spare = SpareOf(template);
        for (int i = 0; i < count; i++)
        {
            GameObject copy;
            if (spare.Count > 0 && EngineObject.IsAlive(spare.Peek()))
            {
                copy = spare.Pop();
                // A copy comes back as the template is: the flight moved, turned and shrank only its root.
                var t = copy.transform;
                var st = template.transform;
                t.localRotation = st.localRotation;
                t.localScale = st.localScale;
                t.SetSiblingIndex(st.GetSiblingIndex() + 1);
            }
            else
            {
                spare.Clear(); // copies gone with their parent are no use
                copy = IconCopies.Copy(template);
            }
            copy.SetActive(true);
            FlightSpace.Place(copy.transform, start);
            into.Add(copy);
        }
    }

    private void Land(GameObject template, List<GameObject> copies)
    {
        var spare = SpareOf(template);
        for (int i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            if (!EngineObject.IsAlive(copy)) continue;
            Tweens.Kill(copy.transform);
            copy.SetActive(false);
            spare.Push(copy);
        }
        copies.Clear();
    }

    // Interface elements sit by their anchored position; scene objects by their local position.
    private static Vector2 LocalPosition(Transform t)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        return rt is not null ? rt.anchoredPosition : new Vector2(t.localPosition.X, t.localPosition.Y);
    }

    private static Tween ScatterTo(Transform t, Vector2 local)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        if (rt is not null) return Tweens.To(rt, static r => r.anchoredPosition, static (r, v) => r.anchoredPosition = v, local, ScatterTime).SetTarget(t);
        return t.DOLocalMove(new Vector3(local, 0f), ScatterTime);
    }

    /// <summary>
    /// One flight. Flat: copies appear (and scatter), fly on real time, go, then the callback. 3D: copies burst
    /// and spin, fly and shrink on game time, the callback, then they go.
    /// </summary>
    private sealed class Flight : ReusableRoutine
    {
        private readonly List<GameObject> _copies = new();
        private ResourcesMoverUI _mover = null!;
        private GameObject _template = null!;
        private int _count;
        private Vector3 _start;
        private Transform _target = null!;
        private Action? _callback;
        private bool _randomize, _move3D;
        private int _step;

        public Flight For(ResourcesMoverUI mover, GameObject template, int count, Vector3 start, Transform target, Action? callback,
            bool randomize, bool move3D)
        {
            _mover = mover;
            _template = template;
            _count = count;
            _start = start;
            _target = target;
            _callback = callback;
            _randomize = randomize;
            _move3D = move3D;
            return this;
        }

        protected override void Restart()
        {
            _step = 0;
            // A run stopped early (its scene went) leaves its copies to go with the scene.
            _copies.Clear();
        }

        public override bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    _mover.MakeCopies(_template, _count, _start, _copies);
                    if (_move3D) { Burst(); Current = BurstWait; return true; }
                    if (_randomize) { Scatter(); Current = ScatterWait; return true; }
                    _step++;
                    goto case 1;
                case 1:
                    Fly();
                    Current = _move3D ? FlightWait : FlatFlightWait;
                    return true;
                case 2:
                    var callback = _callback;
                    _callback = null;
                    if (_move3D) callback?.Invoke();
                    _mover.Land(_template, _copies);
                    if (!_move3D) callback?.Invoke();
                    return false;
                default:
                    return false;
            }
        }

        private void Burst()
        {
            for (int i = 0; i < _copies.Count; i++)
            {
                var t = _copies[i].transform;
                var burst = new Vector3(0f, Random.Range(-BurstRange, BurstRange), Random.Range(-BurstRange, BurstRange));
                FlightSpace.MoveTo(t, FlightSpace.PointOf(t) + burst, BurstTime).SetRecyclable();
                var euler = new Vector3(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f));
                t.DORotate(euler, BurstTime).SetRecyclable();
            }
        }

        private void Scatter()
        {
            var centre = LocalPosition(_mover.transform);
            for (int i = 0; i < _copies.Count; i++)
            {
                var offset = new Vector2(Random.Range(-ScatterRange, ScatterRange), Random.Range(-ScatterRange, ScatterRange));
                ScatterTo(_copies[i].transform, centre + offset).SetUpdate(true).SetRecyclable();
            }
        }

        private void Fly()
        {
            var end = FlightSpace.PointOf(_target);
            for (int i = 0; i < _copies.Count; i++)
            {
                var t = _copies[i].transform;
                if (_move3D)
                {
                    FlightSpace.MoveTo(t, end, FlightTime).SetEase(Ease.InQuad).SetRecyclable();
                    t.DOScale(t.localScale * 0.5f, FlightTime).SetRecyclable();
                }
                else FlightSpace.MoveTo(t, end, FlightTime).SetEase(Ease.InQuad).SetUpdate(true).SetRecyclable();
            }
        }
    }
}
