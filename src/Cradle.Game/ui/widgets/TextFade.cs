/// <summary>A floating label that rises and fades (the price over a girl at each birth).</summary>
public class TextFade : Component
{
    /// <summary>The label; the text on this object unless set.</summary>
    public Text _text = null!;
    public Vector3 _startPosition;

    private Text Label => _text ??= GetComponent<Text>() ?? gameObject.AddComponent<Text>();

    protected override void Awake()
    {
        _ = Label;
        _startPosition = transform.position;
        Label.alpha = 0f;
    }

    public virtual void SetText(string text) => Label.text = text;

    /// <summary>A short number after <paramref name="before"/>, written into the label (a birth's "+price" makes no string).</summary>
    public virtual void SetNumber(float value, string before) => Label.SetShortNumber(value, before);

    public virtual void Fade(float time) => Label.DOFade(0f, time).SetRecyclable();

    public virtual void MoveUp(float distance, float time) => transform.DOMoveY(transform.position.Y + distance, time).SetRecyclable();

    public virtual void ResetState()
    {
        Tweens.Kill(Label);
        Tweens.Kill(transform);
        transform.position = _startPosition;
        Label.alpha = 1f;
    }
}
