/// <summary>A fixed set of money icons that burst, fly to the counter and bank the amount, with a "+" label.</summary>
public sealed class MoneyMover : Component
{
    /// <summary>
    /// Seconds. Each time is used both for the tween and for the wait after it, so that a step ends
    /// when its motion does.
    /// </summary>
    private const float BurstTime = 0.25f;
    private const float FlightTime = 0.5f;

    public Transform[] _money = Array.Empty<Transform>();
    /// <summary>One burst position per icon.</summary>
    public Transform[] _moneyPositions = Array.Empty<Transform>();
    public Transform _moneyEndPos = null!;
    public Text _plusMoneyText = null!;
    /// <summary>
    /// Home positions by icon index, read in Awake in the form GetLocal gives and written back
    /// through SetLocal after a flight.
    /// </summary>
    public Vector3[] _moneyStartPositions = Array.Empty<Vector3>();

    protected override void Awake()
    {
        _moneyStartPositions = new Vector3[_money.Length];
        for (int i = 0; i < _money.Length; i++) _moneyStartPositions[i] = GetLocal(_money[i]);
    }

    // Interface icons sit by their anchored position, scene icons by their local position.
    private static Vector3 GetLocal(Transform t) =>
        t.gameObject.GetComponent<RectTransform>() is { } rt ? new Vector3(rt.anchoredPosition, 0f) : t.localPosition;

    /// <summary>
    /// Must mirror GetLocal: an interface icon's Z was stored as 0 and is dropped here.
    /// </summary>
    private static void SetLocal(Transform t, Vector3 p)
    {
        if (t.gameObject.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = new Vector2(p.X, p.Y);
        else t.localPosition = p;
    }

    /// <summary>
    /// Returns at once; the amount is credited only after burst and flight, 0.25 + 0.5 = 0.75
    /// seconds of real time later.
    /// </summary>
    public void GetMoney(float moneyCount) => StartCoroutine(Moving(moneyCount));

    private IEnumerator Moving(float moneyCount)
    {
        for (int i = 0; i < _money.Length; i++)
        {
            _money[i].gameObject.SetActive(true);
            FlightSpace.MoveTo(_money[i], FlightSpace.PointOf(_moneyPositions[i]), BurstTime);
        }
        yield return new WaitForSecondsRealtime(BurstTime);
        // Read after the burst and shared by all icons; a counter that moves later is not
        // followed.
        var end = FlightSpace.PointOf(_moneyEndPos);
        // InQuad starts slowly: halfway through the time an icon has covered a quarter of the way.
        for (int i = 0; i < _money.Length; i++) FlightSpace.MoveTo(_money[i], end, FlightTime).SetEase(Ease.InQuad);
        yield return new WaitForSecondsRealtime(FlightTime);
        // Credited once per call, whatever the number of icons.
        SaveLoad.GameData.AddMoney(moneyCount);
        for (int i = 0; i < _money.Length; i++)
        {
            _money[i].gameObject.SetActive(false);
            // Without this the next burst would start from the counter, where the flight ended.
            SetLocal(_money[i], _moneyStartPositions[i]);
        }
        _plusMoneyText.gameObject.SetActive(true);
        _plusMoneyText.text = "+" + moneyCount.GetShortNumber();
        // Runs on game time, unlike the waits above, so a pause keeps the label up longer.
        yield return new WaitForSeconds(1f);
        _plusMoneyText.gameObject.SetActive(false);
    }
}
