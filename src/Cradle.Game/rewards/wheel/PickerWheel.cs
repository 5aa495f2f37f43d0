using Random = Cradle.Engine.Random;

/// <summary>
/// A wheel of equal sectors that spins for <see cref="spinDuration"/> seconds, easing out, and stops with the pointer
/// (at the top) over a sector picked at random in proportion to the sectors' chances. The pick is made when the
/// spin starts; the spin-end listener receives it once the wheel has stopped. A spin cannot start while one runs.
/// </summary>
public sealed class PickerWheel : Component
{
    /// <summary>Whole turns before the wheel settles.</summary>
    private const int Turns = 5;
    /// <summary>How far from a sector's edge the pointer may stop, as a fraction of the sector.</summary>
    private const float EdgeMargin = 0.15f;

    public int spinDuration = 4;
    public readonly List<PickerWheelPiece> pieces = new();
    /// <summary>Distance of the icons from the centre, in canvas units.</summary>
    public float iconRadius = 250f;

    private float _angle;
    private float _from, _to, _elapsed;
    private PickerWheelPiece? _picked;
    private Action<PickerWheelPiece>? _onSpinEnd;

    /// <summary>Current turn of the wheel in degrees, clockwise.</summary>
    public float angle => _angle;
    public bool IsSpinning => _picked is not null;
    /// <summary>The sector the running spin will stop on.</summary>
    public PickerWheelPiece? picked => _picked;

    public void SetSpinEndListener(Action<PickerWheelPiece> listener) => _onSpinEnd = listener;

    /// <summary>
    /// The index whose share of the total weight contains <paramref name="roll"/> (in [0, 1)). Weights that are not
    /// positive finite numbers are never chosen; -1 when no weight is.
    /// </summary>
    public static int Pick(IReadOnlyList<float> chances, float roll)
    {
        double total = 0;
        foreach (var c in chances) if (IsWeight(c)) total += c;
        if (total <= 0) return -1;
        double target = Math.Clamp(roll, 0f, 1f) * total, sum = 0;
        int last = -1;
        for (int i = 0; i < chances.Count; i++)
        {
            if (!IsWeight(chances[i])) continue;
            sum += chances[i];
            last = i;
            if (target < sum) return i;
        }
        return last;
    }

    public static bool IsWeight(float chance) => float.IsFinite(chance) && chance > 0;

    /// <summary>The turn (degrees, clockwise) at which the middle of sector <paramref name="index"/> is under the pointer.</summary>
    public float AngleFor(int index) => -(index + 0.5f) * SectorAngle;

    private float SectorAngle => pieces.Count == 0 ? 360f : 360f / pieces.Count;

    /// <summary>Starts a spin and returns the sector it will stop on; null while a spin runs or when nothing can win.</summary>
    public PickerWheelPiece? Spin()
    {
        if (IsSpinning || pieces.Count == 0) return null;
        var chances = new float[pieces.Count];
        for (int i = 0; i < chances.Length; i++) chances[i] = pieces[i].chance;
        int index = Pick(chances, Random.value * 0.999999f);
        if (index < 0) return null;
        _picked = pieces[index];
        // Land anywhere inside the sector but near its edges, so that spins look different.
        float within = Random.Range(-0.5f + EdgeMargin, 0.5f - EdgeMargin) * SectorAngle;
        float target = AngleFor(index) + within;
        _from = _angle;
        float forward = Mod(target - _angle, 360f);
        _to = _angle + forward + 360f * Turns;
        _elapsed = 0;
        if (spinDuration <= 0) Finish();
        return _picked;
    }

    protected override void Update()
    {
        if (!IsSpinning) return;
        _elapsed += Time.deltaTime;
        float t = MathUtil.Clamp01(_elapsed / spinDuration);
        _angle = _from + (_to - _from) * EaseOutCubic(t);
        Turn();
        if (t >= 1f) Finish();
    }

    private void Finish()
    {
        _angle = Mod(_to, 360f);
        Draw();
        var piece = _picked!;
        _picked = null;
        _onSpinEnd?.Invoke(piece);
    }

    /// <summary>Stops a running spin on its picked sector at once (the screen closes or goes away mid-spin).</summary>
    public void Complete()
    {
        if (IsSpinning) Finish();
    }

    private static float EaseOutCubic(float t) => 1f - MathF.Pow(1f - t, 3f);

    private static float Mod(float a, float m) => ((a % m) + m) % m;

    /// <summary>Lays the sectors out at the wheel's current turn: their wedges, icons, amounts and highlights.</summary>
    public void Draw()
    {
        Turn();
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            if (p.iconImage is not null) p.iconImage.sprite = p.icon;
            p.amountText?.SetShortNumber(p.wholeAmount ? MathF.Floor(p.amount) : p.amount);
        }
    }

    // Every frame of a spin: only the wedges and the icons' places move; the icons and amounts stay as drawn.
    private void Turn()
    {
        float step = SectorAngle;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            float start = _angle + i * step;
            if (p.sector is not null) SetWedge(p.sector, start, step);
            if (p.highlight?.GetComponent<Image>() is { } glow) SetWedge(glow, start, step);
            float mid = (start + step * 0.5f) * MathF.PI / 180f;
            p.transform.anchoredPosition = new Vector2(MathF.Sin(mid), MathF.Cos(mid)) * iconRadius;
        }
    }

    private static void SetWedge(Image image, float start, float sweep)
    {
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 2; // the top, where the pointer is
        image.fillClockwise = true;
        image.fillStartAngle = start;
        image.fillAmount = sweep / 360f;
    }
}
