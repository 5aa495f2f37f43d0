namespace _CLIENT.Scripts.MetaScene;

/// <summary>Swings doors open: each of <see cref="_doorsClosed"/> turns to the pose of its partner in <see cref="_doorsOpened"/>.</summary>
public sealed class DoorsOpen : Component
{
    public Transform[] _doorsClosed = Array.Empty<Transform>();
    public Transform[] _doorsOpened = Array.Empty<Transform>();
    public float _openTime = 0.6f;

    public void Open()
    {
        for (int i = 0; i < _doorsClosed.Length && i < _doorsOpened.Length; i++)
            _doorsClosed[i].DORotate(_doorsOpened[i].eulerAngles, _openTime);
    }
}
