using Random = Cradle.Engine.Random;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>
/// Flies coin icons from the middle of the screen to the coin counter, then credits the coin's whole value once
/// and tells its rest point that the coin is gone.
/// </summary>
public sealed class MetaSceneCoinsMover : Component
{
    /// <summary>The hidden icon template.</summary>
    public Image _coinTemplate = null!;
    public UiTarget? _uiTarget;

    protected override void Awake() => _uiTarget ??= GlobalReferencesManager.Instance?.GetReference<UiTarget>();

    /// <summary>Flies <paramref name="count"/> icons, then credits <paramref name="cost"/> for <paramref name="coins"/> of the point's coins.</summary>
    public void MoveCoins(int count, float cost, MetaRestPoint? metaRestPoint, int coins = 1) =>
        StartCoroutine(Moving(count, cost, metaRestPoint, coins));

    private IEnumerator Moving(int count, float cost, MetaRestPoint? metaRestPoint, int coins)
    {
        var layer = _uiTarget?.transform.parent?.parent ?? transform;
        var icons = new List<RectTransform>(count);
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("CoinIcon");
            go.transform.SetParent(layer, worldPositionStays: false);
            // The icon's rect is the template's size over the flight's small scale, so it shows at the template's size.
            var rt = RectTransform.Of(go).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 70), _coinTemplate.rectTransform.sizeDelta / IconScale);
            go.transform.localScale = new Vector3(0.13f, 0.14f, 0.14f);
            var image = go.AddComponent<Image>();
            image.sprite = _coinTemplate.sprite;
            image.color = _coinTemplate.color;
            image.raycastTarget = false;
            var to = new Vector2(Random.Range(-150f, 150f), Random.Range(0f, 140f));
            Tweens.To(rt, static r => r.anchoredPosition, static (r, v) => r.anchoredPosition = v, to, 0.25f);
            icons.Add(rt);
        }
        yield return new WaitForSeconds(0.25f);
        if (_uiTarget is not null)
        {
            var end = FlightSpace.PointOf(_uiTarget.transform);
            foreach (var icon in icons) FlightSpace.MoveTo(icon.transform, end, 0.5f).SetEase(Ease.InQuad);
        }
        yield return new WaitForSeconds(0.5f);
        foreach (var icon in icons) Destroy(icon.gameObject);
        SaveLoad.GameData.AddCoins(cost);
        metaRestPoint?.OnCoinDestroyed(coins);
    }

    private const float IconScale = 0.135f;
}
