/// <summary>Registry marker: the camera that draws the interface.</summary>
public sealed class UICamera : Component
{
    public Camera camera = null!;
}
