using Cradle.Engine;
using Cradle.Game.Services.Preferences;

/// <summary>The switch rows of the settings screen: each shows its setting's state on its button.</summary>
public sealed class SettingsRows : Component
{
    public Text _sound = null!;
    public Image _soundFace = null!;
    public Text _music = null!;
    public Image _musicFace = null!;
    public Text _volume = null!;
    public Text _frameCap = null!;
    public Text _sceneQuality = null!;
    public Text _vSync = null!;
    public Image _vSyncFace = null!;
    public Text _fullScreen = null!;
    public Image _fullScreenFace = null!;
    public Color _onColor = Color.White;
    public Color _offColor = Color.White;

    public void Refresh()
    {
        Switch(_sound, _soundFace, GamePreferences.soundOn);
        Switch(_music, _musicFace, GamePreferences.musicOn);
        SetText(_volume, $"{(int)MathF.Round(GamePreferences.volume * 100)}%");
        SetText(_frameCap, GamePreferences.frameCap == 0 ? "UNLIMITED" : $"{GamePreferences.frameCap} FPS");
        Switch(_vSync, _vSyncFace, GamePreferences.vSync);
        Switch(_fullScreen, _fullScreenFace, Display.fullScreen);
        SetText(_sceneQuality, QualityName(GamePreferences.sceneQuality));
    }

    private static string QualityName(SceneQuality q) => q switch
    {
        SceneQuality.Full => "FULL",
        SceneQuality.Fast => "FAST",
        _ => "AUTO",
    };

    private void Switch(Text label, Image face, bool on)
    {
        SetText(label, on ? "ON" : "OFF");
        face.color = on ? _onColor : _offColor;
    }

    private static void SetText(Text t, string s)
    {
        if (t.text != s) t.text = s;
    }
}

/// <summary>A question with a yes and a no: the no (or the close button, or Esc) leaves everything as it was.</summary>
public sealed class ConfirmPanel : Component
{
    public Text _title = null!;
    public Text _message = null!;
    public Text _yesLabel = null!;

    private Action? _onYes;

    public bool isShown => gameObject.activeSelf;

    public void Ask(string title, string message, string yes, Action onYes)
    {
        _title.text = title;
        _message.text = message;
        _yesLabel.text = yes;
        _onYes = onYes;
        gameObject.SetActive(true);
    }

    public void Yes()
    {
        var action = _onYes;
        Hide();
        action?.Invoke();
    }

    public void Hide()
    {
        _onYes = null;
        gameObject.SetActive(false);
    }
}

/// <summary>Asks for a file: a text box with a proposed path; the action returns what is wrong, or null when done.</summary>
public sealed class PathPanel : Component
{
    public Text _title = null!;
    public Text _caption = null!;
    public TextField _field = null!;
    public Text _error = null!;
    public Text _okLabel = null!;

    private Func<string, string?>? _action;

    public bool isShown => gameObject.activeSelf;

    public void Ask(string title, string caption, string path, string ok, Func<string, string?> action)
    {
        _title.text = title;
        _caption.text = caption;
        _field.value = path;
        _okLabel.text = ok;
        _error.text = "";
        _action = action;
        gameObject.SetActive(true);
    }

    public void Submit()
    {
        if (_action is null) return;
        string? problem = _action(_field.value);
        if (problem is null) Hide();
        else _error.text = problem;
    }

    public void Hide()
    {
        _action = null;
        gameObject.SetActive(false);
    }
}

/// <summary>A message with an OK button.</summary>
public sealed class NoticePanel : Component
{
    public Text _title = null!;
    public Text _message = null!;

    public bool isShown => gameObject.activeSelf;

    public void Say(string title, string message)
    {
        _title.text = title;
        _message.text = message;
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);
}
