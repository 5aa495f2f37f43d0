/// <summary>
/// The enabled and disabled looks of a purchase button. The button and its image are the ones on this object
/// unless set; the icon background and the label are optional.
/// </summary>
public class ButtonView : Component
{
    public Button? _button;
    public Image? _buttonImage;
    /// <summary>Null keeps the plain shape; the colour below tints it.</summary>
    public Sprite? _enabledButtonSprite;
    public Sprite? _disabledButtonSprite;
    public Color _enabledButtonColor = Color.White;
    public Color _disabledButtonColor = Color.White;
    public Image? _iconBg;
    public Color _iconBgEnabledColor = Color.White;
    public Color _iconBgDisabledColor = Color.White;
    public Text? _text;
    public FontMaterial _textEnabledMaterial = new();
    public FontMaterial _textDisabledMaterial = new();

    public virtual void SetEnabled() => Apply(true, _enabledButtonSprite, _enabledButtonColor, _iconBgEnabledColor, _textEnabledMaterial);

    public virtual void SetDisabled() => Apply(false, _disabledButtonSprite, _disabledButtonColor, _iconBgDisabledColor, _textDisabledMaterial);

    private void Apply(bool interactable, Sprite? sprite, Color buttonColor, Color iconBgColor, FontMaterial font)
    {
        _button ??= GetComponent<Button>();
        _buttonImage ??= GetComponent<Image>();
        if (_button is not null) _button.interactable = interactable;
        if (_buttonImage is not null)
        {
            _buttonImage.sprite = sprite;
            _buttonImage.color = buttonColor;
        }
        if (_iconBg is not null) _iconBg.color = iconBgColor;
        if (_text is not null) font.ApplyTo(_text);
    }
}
