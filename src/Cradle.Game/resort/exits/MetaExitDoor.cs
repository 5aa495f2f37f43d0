namespace _CLIENT.Scripts.MetaScene;

/// <summary>The resort's gate: walking into it goes back to the production floor.</summary>
public sealed class MetaExitDoor : Component
{
    /// <summary>Production-floor scene names, by level number.</summary>
    public string[] _levels = Array.Empty<string>();
    public GirlsControllerMeta? _girlsController;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (PlayerCharacterController.IsPlayer(collision.collider)) LoadLevel();
    }

    public void LoadLevel() => ResortExit.LoadLevel(_levels, _girlsController);
}
