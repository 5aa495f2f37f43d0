using Cradle.Engine;

/// <summary>The first scene: the title, the loading bar and the start-up component.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const string Title = "Cradle Row";
    public const float LoadingTime = 2f;

    public static void Build()
    {
        // Creation steps wait for the scope to close, so every field below is set before anything wakes.
        using var scope = World.Build();
        // The title text and the bar's images are drawn by the interface layer; these objects carry their data.
        new GameObject(Title);
        var bar = new GameObject("LoadingBar");
        var fill = new GameObject("ProgressBarFg").AddComponent<FillBar>();
        fill.transform.SetParent(bar.transform, worldPositionStays: false);

        var init = new GameObject("AppInit").AddComponent<AppInit>();
        init._progressBarFg = fill;
        init._loadingTime = LoadingTime;
    }
}
