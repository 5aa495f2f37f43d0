/// <summary>
/// A key that presses its button, as a tap on it would: only while the button can be seen and pressed, and not
/// while something (a popup, the settings) covers it, so a key never reaches past what the player sees.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Button _button = null!;
    public Key _key;

    protected override void Update()
    {
        if (!Input.GetKeyDown(_key) || !_button.IsInteractable()) return;
        var hit = EventSystem.Raycast(_button.rectTransform.GetScreenRect().center);
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            if (t != _button.transform) continue;
            _button.Click();
            return;
        }
    }

    public static KeyShortcut Add(Button button, Key key)
    {
        var shortcut = button.gameObject.AddComponent<KeyShortcut>();
        shortcut._button = button;
        shortcut._key = key;
        return shortcut;
    }
}
