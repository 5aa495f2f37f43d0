using Random = Cradle.Engine.Random;

/// <summary>
/// Flying reward icons: a burst of copies of a template that fly to a counter, then a callback (which usually
/// credits the reward). The flat flight runs on real time, so it also plays while the game is paused; the 3D flight
/// runs on game time. Several flights may run at once.
/// </summary>
public sealed class ResourcesMoverUI : Component
{
    private const float ScatterTime = 0.25f;
    private const float ScatterRange = 150f;
    private const float BurstTime = 0.3f;
    private const float BurstRange = 2f;
    private const float FlightTime = 0.5f;

    /// <summary>Hidden template icon of the flat flight.</summary>
    public Image _baseImage = null!;
    /// <summary>Hidden template of the 3D flight.</summary>
    public GameObject _object3D = null!;

    public void Move(int count, Vector3 startPos, Transform target, Action? callback, bool localStartPos, bool randomize, bool move3D)
    {
        if (move3D) StartCoroutine(Moving3D(count, startPos, target, callback, localStartPos));
        else StartCoroutine(Moving(count, startPos, target, callback, localStartPos, randomize));
    }

    public IEnumerator Moving(int count, Vector3 startPos, Transform target, Action? callback, bool localStartPos, bool randomize)
    {
        var copies = MakeCopies(_baseImage.gameObject, count, StartPoint(startPos, localStartPos));
        if (randomize)
        {
            var centre = LocalPosition(transform);
            foreach (var copy in copies)
            {
                var offset = new Vector2(Random.Range(-ScatterRange, ScatterRange), Random.Range(-ScatterRange, ScatterRange));
                ScatterTo(copy.transform, centre + offset).SetUpdate(true);
            }
            yield return new WaitForSecondsRealtime(ScatterTime);
        }
        var end = FlightSpace.PointOf(target);
        foreach (var copy in copies) FlightSpace.MoveTo(copy.transform, end, FlightTime).SetEase(Ease.InQuad).SetUpdate(true);
        yield return new WaitForSecondsRealtime(FlightTime);
        foreach (var copy in copies) Destroy(copy);
        callback?.Invoke();
    }

    public IEnumerator Moving3D(int count, Vector3 startPos, Transform target, Action? callback, bool localStartPos)
    {
        var copies = MakeCopies(_object3D, count, StartPoint(startPos, localStartPos));
        foreach (var copy in copies)
        {
            var t = copy.transform;
            var burst = new Vector3(0f, Random.Range(-BurstRange, BurstRange), Random.Range(-BurstRange, BurstRange));
            FlightSpace.MoveTo(t, FlightSpace.PointOf(t) + burst, BurstTime);
            var euler = new Vector3(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f));
            t.DORotate(euler, BurstTime);
        }
        yield return new WaitForSeconds(BurstTime);
        var end = FlightSpace.PointOf(target);
        foreach (var copy in copies)
        {
            var t = copy.transform;
            FlightSpace.MoveTo(t, end, FlightTime).SetEase(Ease.InQuad);
            t.DOScale(t.localScale * 0.5f, FlightTime);
        }
        yield return new WaitForSeconds(FlightTime);
        callback?.Invoke();
        foreach (var copy in copies) Destroy(copy);
    }

    /// <summary>With a local start, the start is a scene point and the icons start where it is seen on screen.</summary>
    private static Vector3 StartPoint(Vector3 startPos, bool localStartPos) =>
        localStartPos ? FlightSpace.FromScreen(FlightSpace.ToScreen(startPos)) : startPos;

    private static List<GameObject> MakeCopies(GameObject template, int count, Vector3 start)
    {
        var copies = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            var copy = IconCopies.Copy(template);
            copy.SetActive(true);
            FlightSpace.Place(copy.transform, start);
            copies.Add(copy);
        }
        return copies;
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
}
