/*
 * Assembles the player's character and its following camera. Build keeps physics and control on a
 * root object and the figure on a child, so the controller turns the figure alone. Camera hangs a
 * look-ahead point on the given transform for the follower to chase.
 */
using _CLIENT.Scripts.MetaScene;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Resort.Player;

/// <summary>The player's character, the resort's manager in a cap, carried by a capsule body; and the camera that follows it.</summary>
public static class PlayerBuilder
{
    /// <summary>
    /// Sizes both the capsule and the controller's obstacle probes, so a probed gap fits the body.
    /// </summary>
    public const float Radius = 0.36f;
    private const int Look = 2;

    public static PlayerCharacterController Build(MetaConfig config, Vector3 at)
    {
        var root = new GameObject("PlayerCharacter");
        root.transform.position = at;
        var body = root.AddComponent<Rigidbody>();
        // With gravity off as well, the body keeps the height it was placed at.
        body.constraints = RigidbodyConstraints.FreezePositionY;
        body.useGravity = false;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = Radius;
        capsule.height = 1.9f;
        // Half the height: the capsule spans 0 to 1.9 above the root, whose origin is at the feet.
        capsule.center = new Vector3(0, 0.95f, 0);
        var view = Shapes.Empty(root.transform, "View").transform;
        view.localEulerAngles = new Vector3(0, 180, 0); // facing into the resort, away from the camera
        var outfit = new Outfit(ResortPalette.ManagerTop, ResortPalette.ManagerBottom, ResortPalette.ManagerTrim, hat: ResortPalette.ManagerTrim);
        var pose = StandingFigureBuilder.Build(view, Look, outfit, StandingFigureBuilder.PlayerController());

        var player = root.AddComponent<PlayerCharacterController>();
        player._view = view;
        player._animator = pose._animator;
        player._rigidbody = body;
        player._metaConfig = config;
        player._radius = Radius;
        // The controller calls this in Awake, and the result replaces the position passed as at.
        player._visitStart = ResortLayout.VisitStart;
        return player;
    }

    public static (Camera camera, CameraFollower follower) Camera(Transform target)
    {
        var go = new GameObject("Main Camera");
        go.transform.position = ResortLayout.CameraStartFor(target.position);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 42;
        camera.backgroundColor = ResortPalette.Sky;
        // The controller reads the main camera's heading once, in Start, so this first turn
        // decides which way the stick walks.
        go.transform.LookAt(target.position + new Vector3(0, 0, ResortLayout.CameraLookAhead));
        var follower = go.AddComponent<CameraFollower>();
        var ahead = Shapes.Empty(target, "CameraTarget", new Vector3(0, 0, ResortLayout.CameraLookAhead)).transform;
        follower._target = ahead;
        follower._followSpeed = 6f;
        follower._startOffset = ResortLayout.CameraOffset; // the player may start elsewhere than where it was built
        return (camera, follower);
    }
}
