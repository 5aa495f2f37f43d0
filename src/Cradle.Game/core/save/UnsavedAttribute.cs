/// <summary>Marks a field of the save record that lives only for the running scene and is never written to the file.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UnsavedAttribute : Attribute;
