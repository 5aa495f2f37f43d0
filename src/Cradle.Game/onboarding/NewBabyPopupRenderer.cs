using Cradle.Engine;

// Minimal for now: shows what the popup is given; its full content comes with the onboarding work.
/// <summary>The 3D view of the new-baby popup: one figure per baby kind, named after its template.</summary>
public class NewBabyPopupRenderer : Component
{
    public GameObject[] _babies = Array.Empty<GameObject>();

    public virtual void ShowBaby(string name)
    {
        for (int i = 0; i < _babies.Length; i++) _babies[i].SetActive(_babies[i].name == name);
    }
}
