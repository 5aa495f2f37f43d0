/// <summary>
/// A one-line text box: takes what is typed while it is shown, Backspace removes the last character, Enter
/// submits. A long value shows its end (the file name), with a blinking caret after it.
/// </summary>
public sealed class TextField : Component
{
    public const int MaxLength = 1024;
    /// <summary>Characters shown; a longer value shows its last ones after an ellipsis.</summary>
    public int _visibleChars = 40;
    public Text _text = null!;

    public readonly Signal onSubmit = new();

    private string _value = "";
    private string _shown = "\0";
    private string? _shownValue;
    private bool _shownCaret;

    public string value
    {
        get => _value;
        set { _value = value.Length > MaxLength ? value[..MaxLength] : value; Show(); }
    }

    protected override void OnEnable() => Show();

    public void Clear() => value = "";

    protected override void Update()
    {
        string typed = Input.inputString;
        if (typed.Length > 0)
        {
            var v = _value;
            foreach (char c in typed)
            {
                if (c == '\b') { if (v.Length > 0) v = v[..^(char.IsLowSurrogate(v[^1]) && v.Length > 1 ? 2 : 1)]; }
                else if (c is not ('\n' or '\r') && v.Length < MaxLength) v += c;
            }
            _value = v;
        }
        if (Input.GetKeyDown(Key.Enter)) onSubmit.Invoke();
        Show();
    }

    private void Show()
    {
        if (_text is null) return;
        bool caret = ((int)(Time.unscaledTime * 2.5f) & 1) == 0;
        // Called every frame: the text is built only when the value or the caret's blink changed.
        if (ReferenceEquals(_value, _shownValue) && caret == _shownCaret) return;
        _shownValue = _value;
        _shownCaret = caret;
        string body = _value.Length > _visibleChars ? "…" + _value[^(_visibleChars - 1)..] : _value;
        _shown = caret ? body + "|" : body + " ";
        _text.text = _shown;
    }
}
