/// <summary>Grants stars with a flight of star icons to the stars bar; the stars count when the icons arrive.</summary>
public class StarsGiver : Component
{
    public Transform _startPos = null!;
    public Transform _endPos = null!;
    public ResourcesMoverUI _starsMover = null!;

    public virtual void AddStars(int count, bool localStartPos, bool randomize) =>
        AddStars(count, FlightSpace.PointOf(_startPos), localStartPos, randomize);

    public virtual void AddStars(int count, Vector3 startPos, bool localStartPos, bool randomize)
    {
        if (!SaveLoad.GameData.enableStars) return;
        _starsMover.StartCoroutine(_starsMover.Moving(count, startPos, _endPos, Credit(count), localStartPos, randomize));
    }

    // Apart, so that a level bought with the stars off makes no closure (the compiler makes it where the captured name is declared).
    private static Action Credit(int count) => () => SaveLoad.GameData.AddStars(count);
}
