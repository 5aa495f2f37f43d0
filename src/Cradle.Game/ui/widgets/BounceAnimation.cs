/// <summary>A looping grow-and-shrink pulse of some targets (an offer that asks to be tapped).</summary>
public sealed class BounceAnimation : Component
{
    public Transform[] _targets = Array.Empty<Transform>();
    public float _scaleMultiplier = 1.1f;
    /// <summary>Grow time, shrink time.</summary>
    public float[] _scaleTimers = { 0.3f, 0.3f };
    /// <summary>
    /// Resting scales, index for index with _targets. Awake overwrites them, so a longer _targets
    /// assigned afterwards would index past the end.
    /// </summary>
    public Vector3[] _startScales = Array.Empty<Vector3>();

    private WaitForSeconds _growWait = null!;
    private WaitForSeconds _shrinkWait = null!;

    protected override void Awake()
    {
        _startScales = new Vector3[_targets.Length];
        for (int i = 0; i < _targets.Length; i++) _startScales[i] = _targets[i].localScale;
        // Built once and reused each loop: changing _scaleTimers later alters the tween lengths
        // but not these waits.
        _growWait = new WaitForSeconds(_scaleTimers[0]);
        _shrinkWait = new WaitForSeconds(_scaleTimers[1]);
    }

    protected override void OnEnable()
    {
        // A tween left from an earlier enabling would compete with the new loop for the same
        // scale.
        for (int i = 0; i < _targets.Length; i++) Tweens.Kill(_targets[i]);
        StartCoroutine(Bounce());
    }

    private IEnumerator Bounce()
    {
        while (isActiveAndEnabled)
        {
            // The goal comes from the stored scale, not the current one, so growth can't
            // accumulate: 2 goes to 2.2, then back to 2.
            for (int i = 0; i < _targets.Length; i++) _targets[i].DOScale(_startScales[i] * _scaleMultiplier, _scaleTimers[0]).SetRecyclable();
            yield return _growWait;
            for (int i = 0; i < _targets.Length; i++) _targets[i].DOScale(_startScales[i], _scaleTimers[1]).SetRecyclable();
            yield return _shrinkWait;
        }
    }
}
