using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;

namespace Cradle.Desktop.Tests.UiDrawing;

/// <summary>When the interface hides the game behind a full-window opaque layer, the window draws nothing under it.</summary>
public class WindowCoverTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, true)]       // the placeholder ad's backdrop
    [InlineData(0.97f, 0f, 0f, false)]   // the game shows through
    [InlineData(1f, 0f, 24f, false)]     // rounded corners let the game show at them
    [InlineData(1f, 40f, 0f, false)]     // a strip of the window left uncovered
    public void Only_an_opaque_layer_over_the_whole_window_covers_the_game(float alpha, float inset, float radius, bool covers)
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "cradle-cover-" + Guid.NewGuid().ToString("N")[..8]), 540, 960);
        using (World.Build())
        {
            var game = Ui.ScreenCanvas("Floor HUD");
            Ui.Panel(game, "Card", Ui.Center, Vector2.Zero, new Vector2(600, 400), Color.White);
            var ad = Ui.ScreenCanvas("Ad", sortingOrder: 100);
            var backdrop = Ui.Stretch(ad, "Backdrop", inset).gameObject.AddComponent<Image>();
            backdrop.color = Color.Hex("#1E1726").WithAlpha(alpha);
            backdrop.cornerRadius = radius;
        }
        Assert.Equal(covers, UiRenderer.Prepare());
    }
}
