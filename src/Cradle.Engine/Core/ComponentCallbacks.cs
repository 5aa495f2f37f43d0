namespace Cradle.Engine;

/// <summary>
/// Which frame callbacks a component has, as the world's phase lists ask it. The one place that knows how that
/// is found out, so the lists need not change when the finding does.
/// </summary>
internal static class ComponentCallbacks
{
    public static bool HasFixedUpdate(Component c) => (c.updateFlags & UpdateFlags.FixedUpdate) != 0;
    public static bool HasUpdate(Component c) => (c.updateFlags & UpdateFlags.Update) != 0;
    public static bool HasLateUpdate(Component c) => (c.updateFlags & UpdateFlags.LateUpdate) != 0;
}
