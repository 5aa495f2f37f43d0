namespace Cradle.Game.Notices;

/// <summary>The save problem banner of a playable scene, on its own canvas above the HUD and under the settings screen.</summary>
public static class SaveProblemNoticeBuilder
{
    public const int SortingOrder = 290;
    public const string MessageTerm = "Your progress cannot be saved right now (log.txt says why)";

    private static readonly Vector2 Size = new(980, 76);
    // Under the top bar's rows (and the resort card beside them), over the world rather than over a button; the
    // bottom edge has the collect button, the floor tiles and the ad banner.
    private const float Top = -440;

    public static SaveProblemNotice Build()
    {
        var canvas = Ui.ScreenCanvas("SaveProblemCanvas", SortingOrder);
        var notice = canvas.gameObject.AddComponent<SaveProblemNotice>();
        var banner = Ui.Pill(canvas, "SaveProblemNotice", Ui.Top, new Vector2(0, Top), Size, UiColors.SaveProblem, 4, UiColors.SaveProblemOutline);
        // Only a notice: presses go through it to the game.
        banner.raycastTarget = false;
        var text = Ui.Label(banner, "Text", Localization.Get(MessageTerm), Ui.Center, Vector2.Zero, Size - new Vector2(60, 10), 34, Color.White, shrinkTo: 0.6f);
        text.raycastTarget = false;
        notice._banner = banner.gameObject;
        banner.gameObject.SetActive(false);
        return notice;
    }
}
