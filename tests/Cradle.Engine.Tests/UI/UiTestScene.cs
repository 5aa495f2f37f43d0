/*
 * Sets up what the interface tests share: the constructor starts a headless host, and the static
 * helpers build canvases, images and buttons on it. ClickableBox builds on Box and hooks a counter
 * to the button, so tests judge clicks by what a listener receives. Tests create the scene first,
 * then the objects, and drive them through the host.
 */
using System.Numerics;
using Cradle.Engine;

namespace Cradle.Engine.Tests.UI;

/// <summary>A headless host with a 540 × 960 screen and helpers to build interface objects.</summary>
internal sealed class UiTestScene
{
    public readonly HeadlessHost host;

    /// <summary>
    /// The default size is half the 1080 × 1920 canvas reference, so two canvas units make one
    /// pixel; other sizes change that ratio.
    /// </summary>
    public UiTestScene(int width = 540, int height = 960)
    {
        host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "cradle-ui-tests"), width, height);
    }

    public static Canvas ScreenCanvas(int sortingOrder = 0, string name = "Canvas")
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image in canvas units, placed by its centre relative to the parent's centre.</summary>
    public static Image Box(Transform parent, Vector2 centre, Vector2 size, string name = "Box")
    {
        // The parent's middle is the anchor, so a centre of zero puts the box in the middle of its
        // parent.
        var rt = RectTransform.Create(name, parent).Place(new Vector2(0.5f, 0.5f), centre, size);
        return rt.gameObject.AddComponent<Image>();
    }

    public static (Button button, Counter clicks) ClickableBox(Transform parent, Vector2 centre, Vector2 size, string name = "Button")
    {
        var image = Box(parent, centre, size, name);
        var button = image.gameObject.AddComponent<Button>();
        var clicks = new Counter();
        button.onClick.AddListener(clicks.Add);
        return (button, clicks);
    }

    internal sealed class Counter
    {
        public int count;
        public void Add() => count++;
    }
}
