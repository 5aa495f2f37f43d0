/*
 * Polls the ad service and mirrors its state on one canvas, sending presses back to it. Create
 * builds the ad screen and the banner once, both hidden, and after that they are only switched on
 * and off. Each frame Update advances the service, then Refresh reads what it is showing and
 * redraws what changed. Presses call the service's Click or Close and touch no widget here, so the
 * screen goes away when a later Refresh finds no ad showing. The last drawn format and second are
 * kept so that texts are set only when they change.
 */
namespace Cradle.Game.Services.Ads;

/// <summary>
/// Draws the local ad service: the full-screen placeholder ad with its real-time countdown and close button, and
/// the banner strip. It drives the service's clock, in real time so that ads play while the game is paused.
/// </summary>
public sealed class LocalAdsView : Component
{
    /// <summary>Above every game screen and popup.</summary>
    public const int SortingOrder = 30000;
    public const float BannerHeight = 110;

    /// <summary>
    /// Set by Create straight after AddComponent; a view added any other way would fail in its
    /// first Update.
    /// </summary>
    private LocalAdsService _service = null!;
    private GameObject _screen = null!;
    private GameObject _banner = null!;
    private Text _title = null!;
    private Text _countdown = null!;
    private Text _caption = null!;
    private Image _ring = null!;
    /// <summary>
    /// Active only once the countdown has run out, which is what keeps a running ad from being
    /// closed with this button.
    /// </summary>
    private GameObject _close = null!;
    /// <summary>
    /// The whole second the texts were last set for; -1 forces them to be set again.
    /// </summary>
    private int _shownSeconds = -1;
    private AdFormat? _shownFormat;

    public GameObject screen => _screen;
    public GameObject banner => _banner;
    public Button closeButton => _close.GetComponent<Button>()!;
    public Text countdownText => _countdown;

    public static LocalAdsView Create(LocalAdsService service)
    {
        using (World.Build())
        {
            var canvas = Ui.ScreenCanvas("LocalAds", SortingOrder);
            canvas.blocksWorldInput = true; // the ad stands for another app's window on top of the game
            // The component sits on the canvas object, not on the screen or the banner, so Update
            // keeps ticking the service while both are hidden.
            var view = canvas.gameObject.AddComponent<LocalAdsView>();
            // Must come before the two Build calls: they hook up the service's Click and Close,
            // and binding a method of a null service throws.
            view._service = service;
            view.BuildScreen(canvas.transform);
            view.BuildBanner(canvas.transform);
            EngineObject.DontDestroyOnLoad(canvas.gameObject);
            return view;
        }
    }

    private void BuildScreen(Transform parent)
    {
        var bg = Ui.Stretch(parent, "AdScreen").gameObject.AddComponent<Image>();
        // Opaque, as another app's window would be: the window then skips drawing the game under it.
        bg.color = UiColors.AdScreen;
        _screen = bg.gameObject;
        // A press anywhere on the ad is a click on it, as on a real creative.
        bg.gameObject.AddComponent<Button>().onClick.AddListener(_service.Click, this);

        var card = Ui.Panel(bg.transform, "Card", Ui.Center, new Vector2(0, 40), new Vector2(860, 1180), UiColors.Card, radius: 56, shadow: true, raycast: true);
        // The card takes no presses itself, so one that lands on it counts as a click on the ad
        // behind it.
        card.raycastTarget = false;
        card.gameObject.AddComponent<FitInParent>(); // whole under a big interface scale
        // The card is a column as tall as its content, top down: the tag, the big word, the format, the countdown
        // ring, the caption and the note.
        var column = Ui.ColumnOf(card, spacing: 30, padding: new UiPadding(0, 0, 90, 70));
        var tag = Ui.Panel(column, "Tag", Ui.Center, Vector2.Zero, new Vector2(300, 86), UiColors.AdTag, radius: 43, raycast: true);
        tag.raycastTarget = false;
        Ui.Label(tag.transform, "TagText", Localization.Get("SPONSORED"), Ui.Center, new Vector2(0, 2), new Vector2(260, 60), 40, Color.White, wrap: true, shrinkTo: 0.5f);
        Ui.Label(column, "AdLabel", Localization.Get("Ad"), Ui.Center, Vector2.Zero, new Vector2(700, 220), 200, UiColors.InkDeep, wrap: true, shrinkTo: 0.5f);
        _title = Ui.Label(column, "Format", "", Ui.Center, Vector2.Zero, new Vector2(760, 80), 56, UiColors.InkDeep.WithAlpha(0.7f), wrap: true, shrinkTo: 0.5f);

        var ringBack = Ui.Panel(column, "RingBack", Ui.Center, Vector2.Zero, new Vector2(300, 300), UiColors.AdRing, radius: 150, raycast: true);
        ringBack.raycastTarget = false;
        _ring = Ui.Panel(ringBack.transform, "Ring", Ui.Center, Vector2.Zero, new Vector2(300, 300), UiColors.Rewarded, radius: 150, raycast: true);
        _ring.type = ImageType.Filled;
        _ring.fillMethod = FillMethod.Radial360;
        _ring.fillOrigin = 2;
        _ring.raycastTarget = false;
        // Covers the middle of the filled disc so that only a ring shows: (300 - 230) / 2 = 35
        // units wide.
        var inner = Ui.Panel(ringBack.transform, "Inner", Ui.Center, Vector2.Zero, new Vector2(230, 230), UiColors.Card, radius: 115, raycast: true);
        inner.raycastTarget = false;
        _countdown = Ui.Label(inner.transform, "Countdown", "5", Ui.Center, new Vector2(0, 4), new Vector2(200, 160), 130, UiColors.InkDeep, wrap: true, shrinkTo: 0.5f);
        _caption = Ui.Label(column, "Caption", "", Ui.Center, Vector2.Zero, new Vector2(760, 110), 42, UiColors.InkDeep, wrap: true, shrinkTo: 0.5f);
        Ui.Label(column, "Note", Localization.Get("Placeholder ad: no network, no tracking"), Ui.Center, Vector2.Zero, new Vector2(760, 60), 34, UiColors.InkDeep.WithAlpha(0.5f), wrap: true, shrinkTo: 0.5f);

        var close = Ui.Free(Ui.CloseButton(card.transform, Ui.TopRight, new Vector2(-30, -30), 110));
        close.onClick.AddListener(_service.Close, this);
        _close = close.gameObject;
        // Only the screen needs hiding here; the first Refresh of an ad sets the close button from
        // the countdown.
        _screen.SetActive(false);
    }

    private void BuildBanner(Transform parent)
    {
        var strip = RectTransform.Create("Banner", parent);
        // Anchored to both bottom corners with the pivot on the lower edge: a width delta of 0
        // means the parent's full width, and the strip grows upwards by BannerHeight.
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(1, 0);
        strip.pivot = new Vector2(0.5f, 0);
        strip.anchoredPosition = Vector2.Zero;
        strip.sizeDelta = new Vector2(0, BannerHeight);
        var img = strip.gameObject.AddComponent<Image>();
        img.color = UiColors.AdBanner;
        strip.gameObject.AddComponent<Button>().onClick.AddListener(_service.Click, this);
        var tag = Ui.Panel(strip.transform, "Tag", Ui.Left, new Vector2(90, 0), new Vector2(110, 56), UiColors.Gold, radius: 12, raycast: true);
        tag.raycastTarget = false;
        Ui.Label(tag.transform, "TagText", Localization.Get("AD"), Ui.Center, new Vector2(0, 2), new Vector2(90, 46), 34, UiColors.InkDeep, wrap: true, shrinkTo: 0.5f);
        Ui.Label(strip.transform, "Text", Localization.Get("Banner placeholder"), Ui.Center, new Vector2(40, 2), new Vector2(700, 70), 40, Color.White, wrap: true, shrinkTo: 0.5f);
        _banner = strip.gameObject;
        _banner.SetActive(false);
    }

    protected override void Update()
    {
        // Tick comes first, so Refresh draws this frame's state and not the last one's.
        _service.Tick(Time.unscaledDeltaTime);
        Refresh();
    }

    /// <summary>Brings the card and the banner in line with the service.</summary>
    public void Refresh()
    {
        // Handled before the early return below, because the banner can be visible with no
        // full-screen ad.
        if (_banner.activeSelf != _service.bannerVisible) _banner.SetActive(_service.bannerVisible);
        var format = _service.showing;
        if (format is null)
        {
            if (_screen.activeSelf) _screen.SetActive(false);
            _shownFormat = null;
            return;
        }
        if (!_screen.activeSelf || _shownFormat != format)
        {
            _screen.SetActive(true);
            _shownFormat = format;
            // The caption depends on the format as well as the second, so a new ad must redraw
            // even if its countdown starts on the number last shown.
            _shownSeconds = -1;
            _title.text = Localization.Get(format == AdFormat.Rewarded ? "Rewarded video" : "Interstitial");
        }
        // The floor keeps an ad length of zero from dividing by zero.
        float length = MathF.Max(_service.settings.adLength, 1e-3f);
        // Fills as time passes: with a length of 5 and 2 seconds left, 1 - 2/5 = 0.6. Set every
        // frame, before the return below, so the sweep is smooth.
        _ring.fillAmount = 1f - _service.countdownLeft / length;
        // Rounded up, so 0.1 seconds left still reads 1, and 0 appears only when no time is left.
        int seconds = (int)MathF.Ceiling(_service.countdownLeft);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        bool done = seconds <= 0;
        _countdown.text = done ? "0" : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _caption.text = done
            ? Localization.Get(format == AdFormat.Rewarded ? "Reward earned! Close the ad" : "You can close the ad")
            : Localization.Get(format == AdFormat.Rewarded ? "Watch to the end for your reward" : "The ad ends soon");
        _close.SetActive(done);
    }
}
