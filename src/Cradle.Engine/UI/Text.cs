namespace Cradle.Engine;

/// <summary>
/// A label. Rich text (see <see cref="RichText"/>) is parsed once per change into <see cref="runs"/>; an inline
/// &lt;sprite=n&gt; is icon n of <see cref="sprites"/> (or of <see cref="defaultSprites"/> when that is null).
/// Sizes are canvas units. Texts do not catch presses unless asked to, so labels over the 3D scene stay tappable.
/// <para>A label that changes every frame (a counter counting up) is set with <see cref="SetText"/>: its characters
/// are kept in the label's own buffer and neither it nor drawing and measuring it makes a string; one is made only
/// when something reads <see cref="text"/> or <see cref="parsedText"/>.</para>
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The icons &lt;sprite=n&gt; names when a text has no table of its own: coin, crystal, star, heart, money.</summary>
    public static readonly List<Sprite> defaultSprites = new() { Sprite.Coin, Sprite.Crystal, Sprite.Star, Sprite.Heart, Sprite.Money };

    /// <summary>The content as a string; null while it is only in <see cref="_chars"/> (set from characters).</summary>
    private string? _text = "";
    private char[] _chars = Array.Empty<char>();
    private const int MinChars = 24;
    private int _length;
    private float _fontSize = 40f;
    private bool _richText = true;
    private bool _wrap = true;
    private bool _parsed;
    /// <summary>The text without its tags: <see cref="_plainChars"/>, or the content itself when it has none.</summary>
    private char[] _plainChars = Array.Empty<char>();
    private int _plainLength;
    private bool _plainIsContent = true;
    private string? _plain = "";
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
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (ReferenceEquals(_text, value) || chars.SequenceEqual(value)) return;
            _text = value;
            Invalidate();
        }
    }

    /// <summary>The content, without making a string.</summary>
    public ReadOnlySpan<char> chars => _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>
    /// Sets the content from characters (written into a stack buffer, say); the same characters change nothing.
    /// Nothing is allocated unless the label's buffer must grow.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(chars)) return;
        // Room for a longer number than the first one shown: a counter growing a digit allocates nothing.
        if (_chars.Length < value.Length) _chars = new char[Math.Max(Math.Max(value.Length, MinChars), 2 * _chars.Length)];
        value.CopyTo(_chars);
        _length = value.Length;
        _text = null;
        Invalidate();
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
        get
        {
            EnsureParsed();
            return _plain ??= _plainIsContent ? text : new string(_plainChars, 0, _plainLength);
        }
    }

    /// <summary>The text without its tags, without making a string (what drawing and measuring read).</summary>
    public ReadOnlySpan<char> parsedChars
    {
        get
        {
            EnsureParsed();
            return _plainIsContent ? chars : _plainChars.AsSpan(0, _plainLength);
        }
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
        _plain = null;
        var content = chars;
        // Without a tag the plain text is the content itself, in one run (what parsing it would give).
        if (!_richText || content.IndexOf('<') < 0)
        {
            _plainIsContent = true;
            _runs.Clear();
            if (content.Length > 0) _runs.Add(new TextRun(0, content.Length, Color.White, false, 1f, -1, null));
            return;
        }
        _plainIsContent = false;
        _plainLength = RichText.Parse(content, _fontSize, _runs, ref _plainChars);
    }
}
