using System.Collections;
using Cradle.Engine;
using Cradle.Game.Services.Preferences;

/// <summary>
/// A number label that can count up or down to a new value in a quarter of a second of real time (so it also
/// counts while the game is paused). Overlapping counts are not cancelled: each ends by showing its own target.
/// </summary>
public class TextCounter : Component
{
    private const float CountTime = 0.25f;

    /// <summary>The label; the text on this object unless set.</summary>
    public Text _text = null!;
    /// <summary>Written before the number; may be empty.</summary>
    public string _additionalText = "";
    public float _count;

    public float count => _count;

    // A new notation rewrites the number at once.
    protected override void Awake() => PreferenceValues.notation.Changed.AddListener(OnNotationChanged, this);

    private void OnNotationChanged(NumberNotation _) => SetCount(_count);

    // Callers may set a count before this component's creation step, so the label is found on first use.
    private Text Label => _text ??= GetComponent<Text>() ?? gameObject.AddComponent<Text>();

    public virtual void SetCount(float count, bool animate)
    {
        if (animate && isActiveAndEnabled) StartCoroutine(Count(_count, count));
        else SetCount(count);
        _count = count;
    }

    public virtual void SetCount(float count) => Label.text = _additionalText + count.GetShortNumber();

    private IEnumerator Count(float from, float to)
    {
        float timer = 0f;
        do
        {
            float shown = from + (to - from) * MathUtil.Clamp01(timer / CountTime);
            Label.text = _additionalText + shown.GetShortNumber();
            timer += Time.unscaledDeltaTime;
            yield return null;
        } while (timer <= CountTime);
        SetCount(to);
    }
}
