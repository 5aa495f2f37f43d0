namespace Cradle.Engine;

/// <summary>
/// The element's children show only inside its rect, and are pressed only there: the window of a list that
/// scrolls (<see cref="UiScroll"/>). The element's own graphic is not clipped.
/// </summary>
public sealed class UiClip : Component
{
}
