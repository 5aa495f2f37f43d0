namespace Cradle.Engine;

/// <summary>A named scene; its objects are built in code by the builder registered under its name.</summary>
public sealed class Scene
{
    public string name { get; }
    internal Scene(string name) { this.name = name; }
    public override string ToString() => name;
}
