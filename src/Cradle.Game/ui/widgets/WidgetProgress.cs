/// <summary>A bar that empties over a given time and then hides itself.</summary>
public sealed class WidgetProgress : Component
{
    public Image _fg = null!;

    public void Activate(float timer)
    {
        _fg.fillAmount = 1f;
        _fg.DOFillAmount(0f, timer).SetEase(Ease.Linear).OnComplete(Hide);
    }

    private void Hide() => gameObject.SetActive(false);
}
