/*
 * Rewrites the screen material every late frame: black glow and the off colour while the rest
 * point has no girl, otherwise a colour held for 0.12 to 0.45 seconds.
 */
using Cradle.Game.Resort;

namespace _CLIENT.Scripts.MetaScene;

/// <summary>The television's screen flickers through bright colours while someone watches it, and is dark otherwise.</summary>
public sealed class TvScreenFlicker : Component
{
    public MetaRestPoint _point = null!;
    public MeshRenderer _screen = null!;
    private static readonly Color Off = ResortPalette.TvOff;
    private static readonly Color[] Shows = ResortPalette.TvShows;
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
        // The timer starts at zero and stands still while nobody watches, so the first watched
        // frame picks a colour at once.
        _timer -= Time.deltaTime;
        if (_timer <= 0)
        {
            _timer = Cradle.Engine.Random.Range(0.12f, 0.45f);
            // With four colours, show 3 and a step of 2 wrap to index 1.
            _show = (_show + 1 + Cradle.Engine.Random.Range(0, Shows.Length - 1)) % Shows.Length;
        }
        m.color = Shows[_show];
        m.emission = Color.Lerp(Color.Black, Shows[_show], 0.6f);
    }
}
