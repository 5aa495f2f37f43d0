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
        // Taken out before Hide, which clears the field. Hiding first also lets the action ask a
        // new question on this same panel without having it closed again.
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
        // Runs with the panel still open: a returned problem is shown under the typed path, which
        // stays for another try, and null closes the panel. An action that called Ask here again
        // and returned null would have its new question hidden.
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
