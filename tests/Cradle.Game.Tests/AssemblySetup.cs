// The engine keeps its state in statics (one game runs per process), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

/// <summary>
/// The tests read English with a decimal point: the machine's own language must not pick the game's, nor its
/// culture the decimal mark of the amounts shown (tests of the culture set it themselves).
/// </summary>
internal static class TestLanguage
{
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void SpeakEnglish()
    {
        var english = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        System.Globalization.CultureInfo.DefaultThreadCurrentUICulture = System.Globalization.CultureInfo.CurrentUICulture = english;
        System.Globalization.CultureInfo.DefaultThreadCurrentCulture = System.Globalization.CultureInfo.CurrentCulture = english;
    }
}
