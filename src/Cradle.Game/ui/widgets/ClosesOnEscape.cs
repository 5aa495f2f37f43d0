/// <summary>Marks a popup's close button: Esc presses the top-most one that can be seen and pressed.</summary>
public sealed class ClosesOnEscape : Component
{
    public Button button => GetComponent<Button>()!;
}
