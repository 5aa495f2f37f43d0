/// <summary>A small banner under the top bar while the game's saves fail (the log says why).</summary>
public sealed class SaveProblemNotice : Component
{
    public GameObject _banner = null!;

    private int _seen = -1;

    protected override void Update()
    {
        if (_seen == SaveStatus.version) return;
        _seen = SaveStatus.version;
        _banner.SetActive(SaveStatus.failing);
    }
}
