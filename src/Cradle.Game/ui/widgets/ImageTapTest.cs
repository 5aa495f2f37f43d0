/// <summary>Developer check that an image receives taps.</summary>
public sealed class ImageTapTest : Component
{
    public void Click() => Debug.Log("Click");
}
