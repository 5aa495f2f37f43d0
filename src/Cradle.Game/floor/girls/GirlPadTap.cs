/// <summary>
/// A gamepad's tap on a girl (the top face button): the open girl under the focus ring's column, or nearest the
/// screen's middle when nothing is ringed. Only a girl a finger could tap counts: on the screen, nothing over her.
/// </summary>
public sealed class GirlPadTap : Component
{
    public LevelController _levelController = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.PadNorth)) Nearest()?.AddBabyProduceTime();
    }

    public BabyProducer? Nearest()
    {
        var camera = Camera.main;
        if (camera is null) return null;
        float aim = Screen.width * 0.5f;
        if (World.FindObjectOfType<GamepadFocus>()?.focused is { } ringed) aim = GamepadFocus.Center(ringed).X;
        BabyProducer? best = null;
        float bestDistance = float.MaxValue;
        foreach (var producer in _levelController.BabyProducers)
        {
            if (!producer.girl.isActiveAndEnabled || !producer._collider.enabled) continue;
            var at = camera.WorldToScreenPoint(producer._collider.bounds.center);
            if (at.Z <= 0 || at.X < 0 || at.X > Screen.width || at.Y < 0 || at.Y > Screen.height) continue;
            if (EventSystem.Raycast(new Vector2(at.X, at.Y)) is not null) continue;
            float d = MathF.Abs(at.X - aim);
            if (d < bestDistance) { bestDistance = d; best = producer; }
        }
        return best;
    }
}
