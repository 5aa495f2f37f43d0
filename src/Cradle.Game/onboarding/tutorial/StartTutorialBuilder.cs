using Cradle.Game.Scenes.Figures;
using Cradle.Game.Scenes.Floor;

namespace Cradle.Game.Onboarding.Tutorial;

/// <summary>
/// The first level's start tutorial: a pointing hand at the collect button and one at the first girl's upgrade
/// button (each rides on its button, so it shows only where the button does), and the hand that already points at
/// her free unlock. The tutorial shows and removes them.
/// </summary>
public static class StartTutorialBuilder
{
    public static StartTutorial Build(FloorScene scene)
    {
        var first = scene.girls[0];
        var tutorial = Shapes.Empty(null, "StartTutorial").AddComponent<StartTutorial>();
        tutorial._firstGirlUpgradePanel = first.upgradePanel;
        tutorial._girlUnlockTutorial = first.unlock.moneyView.transform.Find("Hint")?.gameObject;
        tutorial._collectMoneyTutorial = Hand(scene.hud.collectButton, "CollectMoneyTutorial", Ui.Right, new Vector2(120, 10));
        tutorial._girlUpgradeTutorial = Hand(first.panel.upgradeButton, "GirlUpgradeTutorial", Ui.Right, new Vector2(110, -60));
        return tutorial;
    }

    private static GameObject Hand(Component button, string name, Vector2 anchor, Vector2 position)
    {
        var node = Ui.Node(button, name, anchor, position, new Vector2(160, 160));
        var hand = Ui.Icon(node, "Hand", Sprite.Hand, Ui.Center, Vector2.Zero, 150, Color.White);
        hand.shadow = true;
        Ui.Bounce(hand.transform, 1.15f, 0.35f);
        node.gameObject.SetActive(false);
        return node.gameObject;
    }
}
