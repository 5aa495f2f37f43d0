/// <summary>
/// Poses a girl built from primitives after her mesh data: the belly blend shape swells the belly, the eyes blend
/// shape widens the eyes, and the face material (which the girl blends towards a blush at birth) tints the cheeks.
/// </summary>
public sealed class GirlFigure : Component
{
    public SkinnedMeshRenderer body = null!;
    public SkinnedMeshRenderer? eyes;
    public int bellyBlendShapeIndex;
    public int eyesBlendShapeIndex;
    public int faceMaterialIndex = 1;
    public Transform belly = null!;
    public Transform[] eyeParts = Array.Empty<Transform>();
    public MeshRenderer[] cheeks = Array.Empty<MeshRenderer>();
    public Transform torso = null!;

    private Vector3 _bellyScale, _bellyPosition, _torsoScale;
    private Vector3[] _eyeScales = Array.Empty<Vector3>();
    private float _phase;

    // What the last pose put on the belly and the eyes: while the weights stay and nothing else has moved those
    // parts, posing them again would write the same values (most frames the eyes rest, and so does a full belly).
    private float _posedBellyT = float.NaN, _posedEyesT = float.NaN;
    private Vector3 _posedBellyScale, _posedBellyPosition;
    private Vector3[] _posedEyeScales = Array.Empty<Vector3>();
    private Color _cheekColor;
    private bool _cheeksTinted;

    protected override void Awake()
    {
        _bellyScale = belly.localScale;
        _bellyPosition = belly.localPosition;
        _torsoScale = torso.localScale;
        _eyeScales = new Vector3[eyeParts.Length];
        for (int i = 0; i < eyeParts.Length; i++) _eyeScales[i] = eyeParts[i].localScale;
        _posedEyeScales = new Vector3[eyeParts.Length];
        _phase = Cradle.Engine.Random.Range(0f, 6.28f);
    }

    protected override void LateUpdate()
    {
        float bellyT = Math.Clamp(body.GetBlendShapeWeight(bellyBlendShapeIndex) / 100f, 0f, 1.2f);
        if (!Same(bellyT, _posedBellyT) || !Same(belly.localScale, _posedBellyScale) || !Same(belly.localPosition, _posedBellyPosition))
        {
            belly.localScale = _posedBellyScale = _bellyScale * (1f + 0.85f * bellyT);
            belly.localPosition = _posedBellyPosition = _bellyPosition + new Vector3(0, 0.02f * bellyT, 0.14f * bellyT);
            _posedBellyT = bellyT;
        }

        float eyesT = eyes is null ? 0f : Math.Clamp(eyes.GetBlendShapeWeight(eyesBlendShapeIndex) / 40f, 0f, 1.5f);
        if (!Same(eyesT, _posedEyesT) || !EyesAsPosed())
        {
            for (int i = 0; i < eyeParts.Length; i++)
                eyeParts[i].localScale = _posedEyeScales[i] = _eyeScales[i] * new Vector3(1f + 0.35f * eyesT, 1f + 0.7f * eyesT, 1f);
            _posedEyesT = eyesT;
        }

        if (faceMaterialIndex < body.materials.Count)
        {
            // The cheeks are the figure's own (nothing else tints them): while the face keeps its colour they keep theirs.
            var faceColor = body.materials[faceMaterialIndex].color;
            if (!_cheeksTinted || !Same(faceColor, _cheekColor))
            {
                for (int i = 0; i < cheeks.Length; i++) cheeks[i].material.color = faceColor;
                _cheekColor = faceColor;
                _cheeksTinted = true;
            }
        }

        // A gentle breath so that a waiting girl never looks frozen.
        float breath = 1f + 0.015f * MathF.Sin(Time.time * 2.2f + _phase);
        torso.localScale = new Vector3(_torsoScale.X, _torsoScale.Y * breath, _torsoScale.Z);
    }

    private bool EyesAsPosed()
    {
        for (int i = 0; i < eyeParts.Length; i++)
            if (!Same(eyeParts[i].localScale, _posedEyeScales[i])) return false;
        return true;
    }

    // Bit for bit: a part something else has set to -0 or NaN is posed again.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    private static bool Same(Color a, Color b) => Same(a.r, b.r) && Same(a.g, b.g) && Same(a.b, b.b) && Same(a.a, b.a);
}
