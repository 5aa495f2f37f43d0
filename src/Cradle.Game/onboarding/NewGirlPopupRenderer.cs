using Cradle.Engine;

// Minimal for now: shows what the popup is given; its full content comes with the onboarding work.
/// <summary>The 3D view of the new-girl popup: one figure per girl, by index.</summary>
public class NewGirlPopupRenderer : Component
{
    public GameObject[] _girls = Array.Empty<GameObject>();

    public virtual void ShowGirl(int index)
    {
        for (int i = 0; i < _girls.Length; i++) _girls[i].SetActive(i == index);
    }
}
