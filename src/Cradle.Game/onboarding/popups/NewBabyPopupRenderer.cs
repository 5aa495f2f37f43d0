/// <summary>The figure view of the new-baby popup: one figure per baby kind, each named after its baby template.</summary>
public class NewBabyPopupRenderer : Component
{
    // Editor-set.
    public GameObject[] _babies = Array.Empty<GameObject>();

    /// <summary>Shows exactly the figures named <paramref name="name"/>; none when no figure carries it.</summary>
    public virtual void ShowBaby(string name)
    {
        for (int i = 0; i < _babies.Length; i++) _babies[i].SetActive(_babies[i].name == name);
    }
}
