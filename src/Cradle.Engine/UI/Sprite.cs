namespace Cradle.Engine;

/// <summary>
/// A named picture. We ship no bitmaps: a sprite names one of the procedural icons the renderer draws
/// ("coin", "crystal", "heart", ...). Sprites are shared: <see cref="Get"/> returns one instance per name.
/// </summary>
public sealed class Sprite
{
    private static readonly Dictionary<string, Sprite> ByName = new(StringComparer.OrdinalIgnoreCase);

    public readonly string name;
    public readonly IconShape shape;

    private Sprite(string name, IconShape shape)
    {
        this.name = name;
        this.shape = shape;
    }

    /// <summary>The sprite of that name; unknown names give a sprite with no icon (drawn as a plain shape).</summary>
    public static Sprite Get(string name)
    {
        lock (ByName)
        {
            if (ByName.TryGetValue(name, out var s)) return s;
            var shape = Enum.TryParse<IconShape>(name, ignoreCase: true, out var parsed) ? parsed : IconShape.None;
            s = new Sprite(name, shape);
            ByName[name] = s;
            return s;
        }
    }

    public static Sprite Coin => Get("coin");
    public static Sprite Crystal => Get("crystal");
    public static Sprite Heart => Get("heart");
    public static Sprite Star => Get("star");
    public static Sprite Play => Get("play");
    public static Sprite Lock => Get("lock");
    public static Sprite Hand => Get("hand");
    public static Sprite Arrow => Get("arrow");
    /// <summary>A chevron pointing right (on to the next floor) or left (back).</summary>
    public static Sprite Next => Get("next");
    public static Sprite Back => Get("back");
    public static Sprite Check => Get("check");
    public static Sprite Close => Get("close");
    public static Sprite Speed => Get("speed");
    public static Sprite Money => Get("money");
    public static Sprite Gift => Get("gift");
    public static Sprite Circle => Get("circle");
    public static Sprite Home => Get("home");
    public static Sprite Pointer => Get("pointer");
    public static Sprite Gear => Get("gear");

    public override string ToString() => name;
}
