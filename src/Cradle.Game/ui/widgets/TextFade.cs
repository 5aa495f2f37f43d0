using System.Numerics;
using Cradle.Engine;

/// <summary>A floating label that rises and fades (the price over a girl at each birth).</summary>
public class TextFade : Component
{
    public Text _text = null!;
    public Vector3 _startPosition;

    protected override void Awake()
    {
        _startPosition = transform.position;
        _text.alpha = 0f;
    }

    public virtual void SetText(string text) => _text.text = text;

    public virtual void Fade(float time) => _text.DOFade(0f, time);

    public virtual void MoveUp(float distance, float time) => transform.DOMoveY(transform.position.Y + distance, time);

    public virtual void ResetState()
    {
        Tweens.Kill(_text);
        Tweens.Kill(transform);
        transform.position = _startPosition;
        _text.alpha = 1f;
    }
}
