namespace Cradle.Engine;

/// <summary>A tween that changes nothing: a timer whose completion is the point (delayed calls).</summary>
internal sealed class IntervalTween : Tween
{
    public IntervalTween(float seconds) : base(seconds) { }

    private protected override void OnStart() { }

    private protected override void Apply(float time, int loop) { }
}
