/// <summary>Turns through a list of local rotations in a loop while active (a waving sign, a wobbling icon).</summary>
public sealed class RotatorAnimation : Component
{
    /// <summary>Euler angles, degrees.</summary>
    public Vector3[] _rotations = Array.Empty<Vector3>();
    /// <summary>Seconds for each rotation; same length as the rotations.</summary>
    public float[] _times = Array.Empty<float>();

    private WaitForSeconds[] _waits = Array.Empty<WaitForSeconds>();

    protected override void Awake()
    {
        _waits = new WaitForSeconds[_times.Length];
        for (int i = 0; i < _times.Length; i++) _waits[i] = new WaitForSeconds(_times[i]);
    }

    protected override void OnEnable()
    {
        if (_rotations.Length > 0) StartCoroutine(Rotate());
    }

    private IEnumerator Rotate()
    {
        while (gameObject.activeInHierarchy)
        {
            for (int i = 0; i < _rotations.Length; i++)
            {
                transform.DOLocalRotate(_rotations[i], _times[i]);
                yield return _waits[i];
            }
        }
    }
}
