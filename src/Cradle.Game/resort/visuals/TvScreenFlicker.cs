/*
 * Picks the screen's colour and glow each frame from whether the rest point has a girl. The
 * countdown and colour index are kept while the screen is dark, so the flicker carries on from
 * there.
 */
using Cradle.Engine;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>The television's screen flickers through bright colours while someone watches it, and is dark otherwise.</summary>
public sealed class TvScreenFlicker : Component
{
    public MetaRestPoint _point = null!;
    public MeshRenderer _screen = null!;
    private static readonly Color Off = Color.Hex("#2B2F45");
    private static readonly Color[] Shows = { Color.Hex("#7FD6FF"), Color.Hex("#FFE27A"), Color.Hex("#FF9EC7"), Color.Hex("#9CF0B4"), Color.Hex("#C7A9FF") };
    private float _timer;
    private int _show;

    protected override void LateUpdate()
    {
        var m = _screen.material;
        if (!_point.IsHasGirl)
        {
            m.color = Off;
            m.emission = Color.Black;
            return;
        }
        _timer -= Time.deltaTime;
        if (_timer <= 0)
        {
            _timer = Cradle.Engine.Random.Range(0.12f, 0.45f);
            // Adding 1 moves the index on by at least one place, and the remainder wraps it: from
            // 3, a draw of 2 gives 6 % 5 = 1.
            _show = (_show + 1 + Cradle.Engine.Random.Range(0, Shows.Length - 1)) % Shows.Length;
        }
        m.color = Shows[_show];
        m.emission = Color.Lerp(Color.Black, Shows[_show], 0.6f);
    }
}
