namespace Cradle.Engine;

/// <summary>
/// A label. Rich text (see <see cref="RichText"/>) is parsed once per change into <see cref="runs"/>; an inline
/// &lt;sprite=n&gt; is icon n of <see cref="sprites"/> (or of <see cref="defaultSprites"/> when that is null).
/// Sizes are canvas units. Texts do not catch presses unless asked to, so labels over the 3D scene stay tappable.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The icons &lt;sprite=n&gt; names when a text has no table of its own: coin, crystal, star, heart, money.</summary>
    public static readonly List<Sprite> defaultSprites = new() { Sprite.Coin, Sprite.Crystal, Sprite.Star, Sprite.Heart, Sprite.Money };

    private string _text = "";
    private float _fontSize = 40f;
    private bool _richText = true;
    private bool _wrap = true;
    private bool _parsed;
    private string _plain = "";
    private readonly List<TextRun> _runs = new();

    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold = true;
    public Color outlineColor = new(0.22f, 0.13f, 0.25f);
    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth;
    public float lineSpacing = 1f;
    /// <summary>Shrinks the font (down to <see cref="fontSizeMin"/>) until the text fits its rect.</summary>
    public bool autoSize;
    public float fontSizeMin = 16f;
    public List<Sprite>? sprites;

    public Text() { raycastTarget = false; }

    /// <summary>Rises whenever something that changes the text's shape changes (the renderer re-measures then).</summary>
    public int version { get; private set; }

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            Invalidate();
        }
    }

    public float fontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; Invalidate(); } }
    }

    private float _pixelScale;

    /// <summary>The size it is set at: <see cref="fontSize"/>, raised to the legible least (<see cref="Canvas.LegibleTextSize"/>) where it is drawn.</summary>
    public float shownFontSize => Canvas.LegibleTextSize(fontSize, _pixelScale);

    /// <summary>The smallest it shrinks to: <see cref="fontSizeMin"/>, raised the same way.</summary>
    public float shownFontSizeMin => Canvas.LegibleTextSize(fontSizeMin, _pixelScale);

    /// <summary>Where it is drawn: screen pixels per canvas unit (0 in a world canvas, whose texts keep their sizes).</summary>
    public float pixelScale
    {
        get => _pixelScale;
        set
        {
            if (MathF.Abs(_pixelScale - value) < 1e-4f) return;
            float before = shownFontSize, beforeMin = shownFontSizeMin;
            _pixelScale = value;
            if (shownFontSize != before || shownFontSizeMin != beforeMin) Invalidate();
        }
    }

    public bool richText
    {
        get => _richText;
        set { if (_richText != value) { _richText = value; Invalidate(); } }
    }

    public bool wrap
    {
        get => _wrap;
        set { if (_wrap != value) { _wrap = value; Invalidate(); } }
    }

    /// <summary>The text without its tags.</summary>
    public string parsedText
    {
        get { EnsureParsed(); return _plain; }
    }

    public IReadOnlyList<TextRun> runs
    {
        get { EnsureParsed(); return _runs; }
    }

    /// <summary>The icon an inline-sprite run stands for, or null.</summary>
    public Sprite? GetSprite(in TextRun run)
    {
        if (run.spriteName is not null) return Sprite.Get(run.spriteName);
        var table = sprites ?? defaultSprites;
        return run.spriteIndex >= 0 && run.spriteIndex < table.Count ? table[run.spriteIndex] : null;
    }

    private void Invalidate()
    {
        _parsed = false;
        version++;
    }

    private void EnsureParsed()
    {
        if (_parsed) return;
        _parsed = true;
        if (_richText) _plain = RichText.Parse(_text, _fontSize, _runs);
        else
        {
            _plain = _text;
            _runs.Clear();
            if (_text.Length > 0) _runs.Add(new TextRun(0, _text.Length, Color.White, false, 1f, -1, null));
        }
    }
}
