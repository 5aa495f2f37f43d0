/// <summary>
/// Something a tap works on that is no button (a flying bonus item reacts to the press itself): the gamepad's focus
/// ring can ring it, and the press button raises <see cref="pressed"/>.
/// </summary>
public sealed class PadPressable : Component
{
    public readonly Signal pressed = new();

    public RectTransform rectTransform => RectTransform.Of(gameObject);
}
