/*
 * Checks a resort figure's pose by comparing the local rotations of its seven joints between
 * frames. The theory builds one figure on a two-state controller, lets it settle in the first
 * state, turns its joints from outside, then plays the second state. Each stage is judged against
 * the rotations captured in an earlier one, so their order matters.
 */
using System.Numerics;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Scenes.Figures;

namespace Cradle.Game.Tests.Resort.Visuals;

public class ResortFigurePoseTests
{
    private static Quaternion[] Joints(ResortFigurePose p) =>
        [p._body.localRotation, p._hipL.localRotation, p._hipR.localRotation, p._kneeL.localRotation,
            p._kneeR.localRotation, p._shoulderL.localRotation, p._shoulderR.localRotation];

    private static Transform[] JointTransforms(ResortFigurePose p) =>
        [p._body, p._hipL, p._hipR, p._kneeL, p._kneeR, p._shoulderL, p._shoulderR];

    [Theory]
    [InlineData("Sit", "Yoga4")]
    [InlineData("Yoga5", "Idle")]
    [InlineData("Yoga1", "Sit")]
    public void A_held_pose_stays_put_a_joint_turned_by_something_else_is_posed_again_and_a_new_state_is_followed(string held, string next)
    {
        using var t = new GameTestHost();
        var controller = new AnimatorController("Test");
        controller.AddState(held);
        controller.AddState(next);
        controller.SetDefaultState(held);
        ResortFigurePose pose;
        using (World.Build()) pose = StandingFigureBuilder.Build(new GameObject("Root").transform, 0, new Outfit(Color.White, Color.White, Color.White), controller);
        t.host.Step(900); // long enough for the ease to settle on the held pose
        var settled = Joints(pose);
        t.host.Step(1);
        // The comparison is exact for every joint, so even a tiny leftover movement of the ease
        // would fail here.
        Assert.Equal(settled, Joints(pose));

        // All seven joints get the same foreign rotation, and a single frame must bring back the
        // exact settled values, without a second ease.
        foreach (var joint in JointTransforms(pose)) joint.localRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        t.host.Step(1);
        Assert.Equal(settled, Joints(pose));

        pose._animator.Play(next);
        t.host.Step(900);
        var after = Joints(pose);
        Assert.NotEqual(settled, after);
        // Idle sways its arms; the other states hold again once eased in.
        t.host.Step(1);
        if (next != "Idle") Assert.Equal(after, Joints(pose));
        else Assert.NotEqual(after, Joints(pose));
    }
}
