/// <summary>Registry marker: where the resort's coins fly to.</summary>
public sealed class UiTarget : Component
{
}
