using Cradle.Engine;

// STAND-IN (owner: transport).
/// <summary>The 3D view of the new-girl popup: one figure per girl, by index.</summary>
public class NewGirlPopupRenderer : Component
{
    public GameObject[] _girls = Array.Empty<GameObject>();

    public virtual void ShowGirl(int index)
    {
        for (int i = 0; i < _girls.Length; i++) _girls[i].SetActive(i == index);
    }
}
