using Random = Cradle.Engine.Random;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// Flies coin icons from the middle of the screen to the coin counter, then credits the coin's whole value once
/// and tells its rest point that the coin is gone. Every pick-up flies: landed icons are switched off and kept for
/// the next flight, each flight is a kept routine body and its tweens are recycled.
/// </summary>
public sealed class MetaSceneCoinsMover : Component
{
    private const float ScatterTime = 0.25f;
    private const float FlightTime = 0.5f;
    private static readonly WaitForSeconds ScatterWait = new(ScatterTime);
    private static readonly WaitForSeconds FlightWait = new(FlightTime);

    /// <summary>The hidden icon template.</summary>
    public Image _coinTemplate = null!;
    public UiTarget? _uiTarget;

    private readonly RoutinePool<Flight> _flights = new();
    private readonly Stack<RectTransform> _spareIcons = new();

    protected override void Awake() => _uiTarget ??= GlobalReferencesManager.Instance?.GetReference<UiTarget>();

    /// <summary>Flies <paramref name="count"/> icons, then credits <paramref name="cost"/> for <paramref name="coins"/> of the point's coins.</summary>
    public void MoveCoins(int count, float cost, MetaRestPoint? metaRestPoint, int coins = 1) =>
        StartCoroutine(_flights.Take().For(this, count, cost, metaRestPoint, coins));

    private RectTransform TakeIcon(Transform layer)
    {
        while (_spareIcons.Count > 0)
        {
            var kept = _spareIcons.Pop();
            if (!IsAlive(kept)) continue;
            if (kept.transform.parent != layer) kept.transform.SetParent(layer, worldPositionStays: false);
            kept.transform.SetAsLastSibling();
            kept.gameObject.SetActive(true);
            return kept;
        }
        var go = new GameObject("CoinIcon");
        go.transform.SetParent(layer, worldPositionStays: false);
        var image = go.AddComponent<Image>();
        image.raycastTarget = false;
        return RectTransform.Of(go);
    }

    private const float IconScale = 0.135f;

    /// <summary>One pick-up's icons: they scatter, fly to the counter, and the coin is credited.</summary>
    private sealed class Flight : ReusableRoutine
    {
        private readonly List<RectTransform> _icons = new();
        private MetaSceneCoinsMover _mover = null!;
        private int _count, _coins;
        private float _cost;
        private MetaRestPoint? _point;
        private int _step;

        public Flight For(MetaSceneCoinsMover mover, int count, float cost, MetaRestPoint? point, int coins)
        {
            _mover = mover;
            _count = count;
            _cost = cost;
            _point = point;
            _coins = coins;
            return this;
        }

        protected override void Restart()
        {
            _step = 0;
            _icons.Clear(); // a run stopped early left its icons to go with the scene
        }

        public override bool MoveNext()
        {
            var m = _mover;
            switch (_step++)
            {
                case 0:
                    var layer = m._uiTarget?.transform.parent?.parent ?? m.transform;
                    var template = m._coinTemplate;
                    for (int i = 0; i < _count; i++)
                    {
                        var rt = m.TakeIcon(layer);
                        // The icon's rect is the template's size over the flight's small scale, so it shows at the template's size.
                        rt.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 70), template.rectTransform.sizeDelta / IconScale);
                        rt.transform.localScale = new Vector3(0.13f, 0.14f, 0.14f);
                        var image = rt.gameObject.GetComponent<Image>()!;
                        image.sprite = template.sprite;
                        image.color = template.color;
                        var to = new Vector2(Random.Range(-150f, 150f), Random.Range(0f, 140f));
                        Tweens.To(rt, static r => r.anchoredPosition, static (r, v) => r.anchoredPosition = v, to, ScatterTime).SetRecyclable();
                        _icons.Add(rt);
                    }
                    Current = ScatterWait;
                    return true;
                case 1:
                    if (m._uiTarget is not null)
                    {
                        var end = FlightSpace.PointOf(m._uiTarget.transform);
                        for (int i = 0; i < _icons.Count; i++)
                            FlightSpace.MoveTo(_icons[i].transform, end, FlightTime).SetEase(Ease.InQuad).SetRecyclable();
                    }
                    Current = FlightWait;
                    return true;
                case 2:
                    for (int i = 0; i < _icons.Count; i++)
                    {
                        var icon = _icons[i];
                        if (!IsAlive(icon)) continue;
                        Tweens.Kill(icon);
                        Tweens.Kill(icon.transform);
                        icon.gameObject.SetActive(false);
                        m._spareIcons.Push(icon);
                    }
                    _icons.Clear();
                    SaveLoad.GameData.AddCoins(_cost);
                    _point?.OnCoinDestroyed(_coins);
                    _point = null;
                    return false;
                default:
                    return false;
            }
        }
    }
}
