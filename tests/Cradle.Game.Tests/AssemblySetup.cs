// The engine keeps its state in statics (one game runs per process), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

/// <summary>The tests read English: the machine's own language must not pick the game's.</summary>
internal static class TestLanguage
{
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void SpeakEnglish() =>
        System.Globalization.CultureInfo.DefaultThreadCurrentUICulture = System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
}
