/// <summary>The figure view of the new-girl popup: one figure per girl, by her index.</summary>
public class NewGirlPopupRenderer : Component
{
    // Editor-set.
    public GameObject[] _girls = Array.Empty<GameObject>();

    /// <summary>Shows only the figure of girl <paramref name="index"/>; an index without a figure shows none.</summary>
    public virtual void ShowGirl(int index)
    {
        for (int i = 0; i < _girls.Length; i++) _girls[i].SetActive(i == index);
    }
}
