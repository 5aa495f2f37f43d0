using _CLIENT.Scripts.Quests;
using Cradle.Game.UI.Hud;

namespace Cradle.Game.Progression.Quests;

/// <summary>
/// The quest card under the income line (what to do, a bar with "progress / target", the reward) and the quest
/// system that feeds it; the card's crystals fly to the crystals counter when a quest is done.
/// </summary>
public static class QuestPanelBuilder
{
    private const int FlyingCrystals = 3;

    public static (QuestsSystem system, QuestPanel panel) Build(HudView hud, QuestsConfig config, BabyProducer[] producers)
    {
        var system = new GameObject("QuestsSystem").AddComponent<QuestsSystem>();
        system._questsConfig = config;
        system._babyProducers = producers;

        // In its slot under the income line, above the bonus items' column.
        var root = Ui.Node(hud.questSlot, "QuestPanel", Ui.Center, Vector2.Zero, new Vector2(560, 144));
        var panel = root.gameObject.AddComponent<QuestPanel>();
        var card = Ui.Panel(root, "Card", Ui.Center, Vector2.Zero, new Vector2(560, 144), Color.White, 36, shadow: true);
        card.outlineWidth = 5;
        card.outlineColor = UiColors.CardRim;
        var c = card.transform;

        panel._description = Ui.Label(c, "Description", "", Ui.TopLeft, new Vector2(26, -12), new Vector2(390, 56), 38, UiColors.Ink,
            TextAnchor.MiddleLeft, wrap: true, shrinkTo: 0.6f);
        panel._sliderFg = Ui.Bar(c, "Bar", new Vector2(0f, 0f), new Vector2(24, 16), new Vector2(392, 56), UiColors.BarBack, UiColors.BarFill);
        var barBack = panel._sliderFg.transform.parent!;
        panel._progressText = Ui.Label(barBack, "Progress", "0 / 0", Ui.Center, new Vector2(0, 2), new Vector2(370, 56), 40, Color.White, outline: 5);

        var done = Ui.Label(barBack, "Complete", Localization.Get("DONE!"), Ui.Center, new Vector2(0, 2), new Vector2(370, 56), 44, Color.White, outline: 5);
        done.outlineColor = UiColors.BuyOutline;
        panel._completeText = done.gameObject;
        done.gameObject.SetActive(false);

        // The reward: five crystals.
        var reward = Ui.Panel(c, "Reward", Ui.Right, new Vector2(-18, 0), new Vector2(110, 118), UiColors.BadgeBack, 30);
        Ui.Icon(reward.transform, "Crystal", Sprite.Crystal, Ui.Center, new Vector2(0, 20), 60, UiColors.Crystal); // above the "+" line
        var plus = Ui.Label(reward.transform, "Amount", "+" + QuestsSystem.CrystalsReward, Ui.Bottom, new Vector2(0, 4), new Vector2(100, 44), 36, UiColors.CrystalLettering, outline: 4);
        plus.outlineColor = Color.White;
        var check = Ui.Panel(reward.transform, "CompleteIcon", Ui.Center, new Vector2(0, 14), new Vector2(76, 76), UiColors.Buy, 38, shadow: true);
        Ui.Icon(check.transform, "Check", Sprite.Check, Ui.Center, Vector2.Zero, 56, Color.White);
        panel._completeIcon = check.gameObject;
        check.gameObject.SetActive(false);

        var flying = new Transform[FlyingCrystals];
        for (int i = 0; i < FlyingCrystals; i++)
        {
            var icon = Ui.Icon(reward.transform, $"FlyingCrystal {i}", Sprite.Crystal, Ui.Center, new Vector2(-24 + 24 * i, 18), 66, UiColors.Crystal);
            icon.shadow = true;
            flying[i] = icon.transform;
            icon.gameObject.SetActive(false);
        }
        panel._crystals = flying;
        panel._crystalsEndPos = hud.crystalsIcon.transform;

        root.gameObject.SetActive(false);
        return (system, panel);
    }
}
