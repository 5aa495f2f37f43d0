namespace Cradle.Engine;

/// <summary>Fades and gates a whole subtree: its alpha multiplies every descendant's, and it can stop presses.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = MathUtil.Clamp01(value);
    }

    /// <summary>False: the buttons below cannot be clicked (they still catch the press).</summary>
    public bool interactable = true;

    /// <summary>False: presses pass through this subtree to whatever lies beneath.</summary>
    public bool blocksRaycasts = true;
}
