/*
 * Plays the settings screen as a user would, with taps on widget centres, key presses, the wheel
 * and typed text, and checks labels, static preferences, the display and the files on disk. Start
 * gives each test a long-played save, a recording audio device and the loaded first floor; PointOf
 * and PressKey then supply the input, which the host handles as it steps. The tests on reset,
 * import and paste compare the save file byte for byte, since it may change only after the player
 * has agreed.
 */
using System.Numerics;
using Cradle.Engine;
using Cradle.Game.Scenes.UI;
using Cradle.Game.Scenes;
using Cradle.Game.Services.Audio;
using Cradle.Game.Services.Preferences;

namespace Cradle.Game.Tests.UI;

/// <summary>The settings screen and Esc on the real first floor, in the headless host.</summary>
public class SettingsScreenTests
{
    /// <summary>
    /// The order matters: the save is on disk before the floor loads, so the scene starts from it
    /// and tests can read the file at once, and the recorder is in place before loading so that it
    /// hears the floor's music begin. The caller owns the host and disposes it.
    /// </summary>
    private static GameTestHost Start(out RecordingAudio audio)
    {
        var t = new GameTestHost();
        t.Start();
        SaveLoad.GameData = SampleRecords.LongPlayed();
        SaveLoad.Save();
        Engine.Audio.device = audio = new RecordingAudio();
        t.host.LoadScene(FloorScenes.First);
        t.host.Step(2);
        return t;
    }

    /// <summary>
    /// Looked up again at each use, so a test that reloads the floor, as a confirmed reset does,
    /// asks the screen of the new scene and not a destroyed one.
    /// </summary>
    private static SettingsScreen Settings => World.FindObjectOfType<SettingsScreen>()!;

    /// <summary>
    /// Read this right before the tap: the interface scale and the card's scrolling both move
    /// widgets, and an older point would miss.
    /// </summary>
    private static Vector2 PointOf(string name) => RectTransform.Of(World.Find(name)!).GetScreenRect().center;

    /// <summary>
    /// The key is down for one frame and up for the next, so two calls in a row count as two
    /// separate presses.
    /// </summary>
    private static void PressKey(GameTestHost t, Key key)
    {
        Input.SetKey(key, true);
        t.host.Step();
        Input.SetKey(key, false);
        t.host.Step();
    }

    [Fact]
    public void The_gear_opens_a_paused_screen_whose_switches_are_kept_and_applied()
    {
        using var t = Start(out var audio);
        Assert.Equal(MusicTheme.Floor1, audio.music);

        t.host.Tap(PointOf("SettingsButton"));
        Assert.True(Settings.isOpen);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(audio.Count(SoundKind.Click) >= 1);
        // Taken once the screen has paused the game; it is compared again after the three seconds
        // advanced below.
        float played = SaveLoad.GameData.secondsInGame;

        t.host.Tap(PointOf("SoundSwitch"));
        t.host.Tap(PointOf("MusicSwitch"));
        t.host.Tap(PointOf("VolumeDown"));
        t.host.Tap(PointOf("FrameCap"));
        t.host.Tap(PointOf("FullscreenSwitch"));
        t.host.Tap(PointOf("SceneQuality"));
        t.host.Advance(3);

        Assert.Equal((false, false, 0.7f, 0, true), (GamePreferences.soundOn, GamePreferences.musicOn, GamePreferences.volume,
            GamePreferences.frameCap, GamePreferences.fullScreen));
        // The choices must reach the display as well as the stored preferences.
        Assert.Equal((0, true), (Display.targetFrameRate, Display.fullScreen));
        Assert.Equal((SceneQuality.Full, SceneQuality.Full), (GamePreferences.sceneQuality, Display.sceneQuality));
        Assert.Equal("FULL", World.Find("SceneQuality")!.transform.Find("Label")!.GetComponent<Text>()!.text);
        // The music switch silences the device while the volume preference keeps its 0.7, so
        // switching music back on need not guess a level.
        Assert.Equal(0f, audio.musicVolume);
        Assert.Equal("OFF", World.Find("SoundSwitch")!.transform.Find("Label")!.GetComponent<Text>()!.text);
        Assert.Equal(played, SaveLoad.GameData.secondsInGame); // the play clock stood still

        t.host.Tap(PointOf("CloseButton"));
        Assert.False(Settings.isOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_interface_scale_steps_from_80_to_150_percent_and_every_screen_follows_at_once()
    {
        using var t = Start(out _);
        var hud = World.Find("HUD")!.GetComponent<Canvas>()!;
        // At 100 percent a canvas unit is half a pixel in this window. The interface scale
        // multiplies that base, so 150 percent gives 0.5 × 1.5 = 0.75 on the HUD and on the
        // settings canvas alike.
        Assert.Equal(0.5f, hud.scaleFactor, 3);
        t.host.Tap(PointOf("SettingsButton"));
        var shown = World.Find("InterfacescaleValue")!.GetComponent<Text>()!;

        for (int i = 0; i < 7; i++) t.host.Tap(PointOf("InterfacescaleUp")); // one press more than the range
        Assert.Equal(("150%", 1.5f), (shown.text, GamePreferences.interfaceScale));
        Assert.Equal(0.75f, hud.scaleFactor, 3);
        Assert.Equal(0.75f, World.Find("SettingsCanvas")!.GetComponent<Canvas>()!.scaleFactor, 3);

        // Enough presses to run from the top of the range to its foot, where the value has to stop
        // at 80 percent.
        for (int i = 0; i < 8; i++) t.host.Tap(PointOf("InterfacescaleDown"));
        Assert.Equal(("80%", 0.8f), (shown.text, GamePreferences.interfaceScale));
        Assert.Equal(0.8f, Canvas.interfaceScale, 3);
    }

    [Fact]
    public void At_the_largest_scale_the_card_scrolls_by_wheel_and_brings_the_gamepads_ring_into_view()
    {
        using var t = Start(out _);
        // The largest scale makes the card taller than its window; without that there would be
        // nothing to scroll and the checks below would be empty.
        GamePreferences.interfaceScale = GamePreferences.LargestInterfaceScale;
        Settings.Open();
        t.host.Step(2);
        var scroll = World.Find("Settings")!.GetComponentInChildren<UiScroll>()!;
        var window = scroll.rectTransform.GetScreenRect();
        Assert.True(scroll.maxOffset > 100, $"the card scrolls {scroll.maxOffset:0} units");
        Assert.True(window.yMax <= Screen.height && window.yMin >= 0, "the card is not whole in the window");
        // The reset button starts out of view: the wheel brings it.
        Assert.False(window.Contains(PointOf("ResetButton")));
        // The pointer rests over the card with no button held, and the wheel turns far enough to
        // reach the end in one frame, so the offset has to stop at maxOffset and not run past it.
        Input.SetPointer(window.center, false, -20);
        t.host.Step();
        Assert.Equal(scroll.maxOffset, scroll.offset, 1);
        Assert.True(window.Contains(PointOf("ResetButton")));
        // Its bar shows along the right edge, the thumb shorter than the track and at its foot.
        var bar = scroll.gameObject.GetComponent<UiScrollBar>()!;
        Assert.True(bar.track.gameObject.activeInHierarchy, "the card scrolls but shows no bar");
        UiRect track = bar.track.GetScreenRect(), thumb = bar.thumb.GetScreenRect();
        // The track's centre must lie in the rightmost 5 percent of the window's width.
        Assert.True(track.center.X > window.xMax - 0.05f * window.width && thumb.height < track.height, $"thumb {thumb} on track {track} beside {window}");
        // Screen y grows downwards, so equal yMax values mean that the thumb rests at the track's
        // foot, to the nearest pixel.
        Assert.Equal(track.yMax, thumb.yMax, 0);

        // Back at the top, the d-pad walks down the rows and each ringed one is in view.
        scroll.ScrollTo(0);
        t.host.Step();
        var focus = World.FindObjectOfType<GamepadFocus>()!;
        // The limit of 16 presses turns a ring that gets stuck into a failed check below rather
        // than an endless loop.
        for (int i = 0; i < 16 && focus.focused?.name != "ResetButton"; i++)
        {
            PressKey(t, Key.PadDown);
            if (focus.focused is { } ringed)
                Assert.True(window.Contains(GamepadFocus.Center(ringed)), $"{ringed.name} is ringed out of view");
        }
        Assert.Equal("ResetButton", focus.focused?.name);
        // The reset button was out of view at offset 0, so reaching it must have scrolled the
        // card.
        Assert.True(scroll.offset > 0);
    }

    [Theory]
    [InlineData("VolumeDown")]
    [InlineData("VolumeUp")]
    public void The_volume_keys_signs_are_drawn_as_large_as_the_value_between_them(string key)
    {
        using var t = Start(out _);
        t.host.Tap(PointOf("SettingsButton"));
        var items = UiDrawList.Build();
        // The size on screen is the font size times the scale it is drawn at: a 40 unit font at
        // 0.5 would be 20 pixels. First throws if the text is not in the draw list, so an undrawn
        // sign fails too.
        float SizeOf(Text text) => items.First(i => i.graphic == text).pixelScale * text.fontSize;
        var sign = World.Find(key)!.transform.Find("Label")!.GetComponent<Text>()!;
        var value = World.Find("VolumeValue")!.GetComponent<Text>()!;
        Assert.True(SizeOf(sign) >= SizeOf(value), $"{key}'s sign is drawn at {SizeOf(sign):0.#} px beside a value at {SizeOf(value):0.#} px");
    }

    /// <summary>
    /// All three settings are changed in every run, and each row of data checks one of the widgets
    /// that shows them.
    /// </summary>
    [Theory]
    [InlineData("FullscreenSwitch", "ON")]
    [InlineData("VSyncSwitch", "OFF")]
    [InlineData("VolumeValue", "30%")]
    public void A_row_shows_its_setting_when_it_changes_from_outside_the_screen(string shown, string text)
    {
        using var t = Start(out _);
        t.host.Tap(PointOf("SettingsButton"));
        // F11 switches the window behind the screen's back; the others change through their bound values.
        Display.fullScreen = true;
        PreferenceValues.vSync.Value = false;
        PreferenceValues.volume.Value = 0.3f;
        t.host.Step();

        // The volume's value carries its Text itself, while a switch keeps it on a child named
        // Label.
        var label = World.Find(shown)!.GetComponent<Text>() ?? World.Find(shown)!.transform.Find("Label")!.GetComponent<Text>()!;
        Assert.Equal(text, label.text);
    }

    [Fact]
    public void Esc_closes_the_top_popup_first_and_opens_settings_when_none_is_left()
    {
        using var t = Start(out _);
        var ui = GlobalReferencesManager.Instance!.GetReference<UIManager>()!;
        ui.ShowPrestigePopup(1, () => { });
        t.host.Step();
        var prestige = World.FindObjectOfType<PrestigePopup>()!;

        // One press may take away one layer only: the popup goes, and the same press must not open
        // the settings as well.
        PressKey(t, Key.Escape);
        Assert.False(prestige.gameObject.activeSelf);
        Assert.False(Settings.isOpen);

        PressKey(t, Key.Escape);
        Assert.True(Settings.isOpen);
        // Puts the reset question over the open screen, so there are two layers for Esc to take
        // off one by one.
        Settings.AskReset();
        t.host.Step();

        PressKey(t, Key.Escape); // the question goes, the screen stays
        Assert.False(Settings._confirm.isShown);
        Assert.True(Settings.isOpen);
        PressKey(t, Key.Escape);
        Assert.False(Settings.isOpen);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Esc_leaves_a_full_screen_ad_alone()
    {
        using var t = Start(out _);
        // Stands for the placeholder ad: a full-screen layer above everything, without a close button yet.
        var ad = Cradle.Game.Scenes.UI.Ui.ScreenCanvas("Ad", Cradle.Game.Services.Ads.LocalAdsView.SortingOrder);
        Cradle.Game.Scenes.UI.Ui.Backdrop(ad);
        t.host.Step();

        PressKey(t, Key.Escape);
        Assert.False(Settings.isOpen);
        // With the layer gone the same key opens the settings, which shows that it was the ad that
        // held Esc back.
        EngineObject.Destroy(ad.gameObject);
        t.host.Step();
        PressKey(t, Key.Escape);
        Assert.True(Settings.isOpen);
    }

    [Fact]
    public void A_confirmed_reset_starts_the_first_floor_afresh_and_keeps_the_old_save_dated()
    {
        using var t = Start(out _);
        // The bytes as Start wrote them serve twice: to show that a cancelled reset leaves the
        // file alone, and that the dated copy holds the old save exactly.
        byte[] before = File.ReadAllBytes(t.SavePath);
        Settings.Open();
        t.host.Tap(PointOf("ResetButton"));
        Assert.True(Settings._confirm.isShown);
        t.host.Tap(PointOf("NoButton")); // cancelled: nothing happens
        Assert.Equal(before, File.ReadAllBytes(t.SavePath));

        t.host.Tap(PointOf("ResetButton"));
        t.host.Tap(PointOf("YesButton"));
        t.host.Step(2);

        // Single demands exactly one copy, so the cancelled attempt must not have left one either.
        var kept = Assert.Single(Directory.GetFiles(t.dataPath, "SaveData.json.reset-*"));
        Assert.Equal(before, File.ReadAllBytes(kept));
        Assert.Equal(FloorScenes.First, SceneManager.ActiveScene!.name);
        // Compared with a fresh GameData rather than a fixed number, so the test still holds when
        // the starting money is changed.
        Assert.Equal(new GameData().moneyCount, SaveLoad.GameData.moneyCount);
        Assert.All(SaveLoad.GameData.levelsDatas[0].girlsLevels, l => Assert.Equal(0, l));
        Assert.False(Settings.isOpen);
    }

    [Fact]
    public void An_import_shows_what_the_file_holds_and_replaces_the_save_only_when_agreed()
    {
        using var t = Start(out _);
        string file = Path.Combine(t.dataPath, "friend.json");
        var friend = new GameData { moneyCount = 1234, crystalsCount = 7654 };
        friend.levelsDatas[0].girlsLevels[0] = 3;
        friend.levelsDatas[0].girlsLevels[1] = 1;
        File.WriteAllText(file, GameDataWriter.ToJson(friend));
        // Text that breaks off after a key, so it cannot be parsed; the panel must say so and stay
        // open for another path.
        File.WriteAllText(file + ".broken", "{\"moneyCount\": ");
        byte[] before = File.ReadAllBytes(t.SavePath);

        Settings.Open();
        Settings.AskImport();
        t.host.Step();
        var path = Settings._pathPanel;
        path._field.value = file + ".broken";
        path.Submit();
        Assert.StartsWith("This is not a Cradle Row save: ", path._error.text);
        Assert.DoesNotContain("JSON", path._error.text); // the parser's own words stay in the log
        Assert.True(path.isShown);

        path._field.value = file;
        t.host.Tap(PointOf("OkButton"));
        Assert.True(Settings._confirm.isShown);
        // The summary describes the file and not the running game: 1234 reads as 1.23K, 7654 as
        // 7.65K, and the two girls with a level above 0 are counted, both on the first floor.
        Assert.Contains("1.23K money, 7.65K crystals and 2 girls on 1 floor", Settings._confirm._message.text);
        // Asking alone must not touch the save; it is replaced only after Yes.
        Assert.Equal(before, File.ReadAllBytes(t.SavePath));

        Settings._confirm.Yes();
        t.host.Step(2);
        Assert.Equal(1234, SaveLoad.GameData.moneyCount);
        // The player's former save survives, unchanged, beside the imported one.
        Assert.Equal(before, File.ReadAllBytes(Assert.Single(Directory.GetFiles(t.dataPath, "SaveData.json.replaced-*"))));
    }

    [Fact]
    public void Copy_puts_the_save_on_the_clipboard_and_paste_asks_before_it_replaces_the_save()
    {
        using var t = Start(out _);
        byte[] before = File.ReadAllBytes(t.SavePath);
        Settings.Open();

        // Valid JSON, but a list and not a save, so it must be refused with a notice and never
        // reach the question.
        Clipboard.text = "[1, 2, 3]";
        t.host.Tap(PointOf("PasteButton"));
        Assert.True(Settings._notice.isShown);
        Assert.Contains("does not hold a Cradle Row save", Settings._notice._message.text);
        Assert.False(Settings._confirm.isShown);
        Settings._notice.Hide();

        t.host.Tap(PointOf("CopyButton"));
        // The copied text is read back by the game's own reader, which proves that it can be
        // pasted again.
        var copied = GameDataReader.TryRead(System.Text.Encoding.UTF8.GetBytes(Clipboard.text), out _);
        Assert.Equal(SaveLoad.GameData.moneyCount, copied!.moneyCount);
        Settings._notice.Hide();

        var friend = new GameData { moneyCount = 1234, crystalsCount = 7654 };
        friend.levelsDatas[0].girlsLevels[0] = 3;
        // The spaces and the line break around the text imitate a careless copy and must not get
        // it refused.
        Clipboard.text = "  " + GameDataWriter.ToJson(friend) + "\n";
        t.host.Tap(PointOf("PasteButton"));
        Assert.True(Settings._confirm.isShown);
        // One girl this time, so the wording has to turn to the singular.
        Assert.Contains("1.23K money, 7.65K crystals and 1 girl on 1 floor", Settings._confirm._message.text);
        Assert.Equal(before, File.ReadAllBytes(t.SavePath));

        Settings._confirm.Yes();
        t.host.Step(2);
        Assert.Equal(1234, SaveLoad.GameData.moneyCount);
        Assert.Single(Directory.GetFiles(t.dataPath, "SaveData.json.replaced-*"));
    }

    [Fact]
    public void On_and_off_and_the_buttons_that_throw_progress_away_differ_by_more_than_colour()
    {
        using var t = Start(out _);
        Settings.Open();
        var knob = RectTransform.Of(World.Find("SoundSwitch")!.transform.Find("Knob")!.gameObject);
        var tick = knob.transform.Find("Tick")!.gameObject;
        // Set to on first, so the comparison starts from a known state. No frame is stepped
        // between setting a value and reading the knob and the tick: they must follow at once.
        PreferenceValues.sound.Value = true;
        float onX = knob.anchoredPosition.X;
        Assert.True(tick.activeSelf);

        PreferenceValues.sound.Value = false;
        // The sign of X tells the side: above 0 is the right end, below 0 the left.
        Assert.True(knob.anchoredPosition.X < 0 && onX > 0, "the knob moves from the right end to the left");
        Assert.False(tick.activeSelf);
        Assert.NotNull(World.Find("ResetButton")!.transform.Find("DangerMark"));
        Settings.AskReset();
        Assert.NotNull(World.Find("YesButton")!.transform.Find("DangerMark"));
    }

    [Fact]
    public void Typing_edits_the_path_and_Enter_submits_it()
    {
        using var t = Start(out _);
        Settings.Open();
        Settings.AskExport();
        var field = Settings._pathPanel._field;
        field.value = Path.Combine(t.dataPath, "a");
        // The \b is a backspace: after the "a" already in the field come b and c, c is deleted,
        // then "d.json" follows, which leaves "abd.json".
        Input.SetTyped("bc\bd.json");
        t.host.Step();
        Assert.Equal(Path.Combine(t.dataPath, "abd.json"), field.value);

        // Enter does what the OK button does, so the export is written and a notice reports it.
        PressKey(t, Key.Enter);
        Assert.True(File.Exists(Path.Combine(t.dataPath, "abd.json")));
        Assert.True(Settings._notice.isShown);

        // The cross in the box empties it for a path typed from the start.
        Settings._notice.Hide();
        Settings.AskImport();
        t.host.Step();
        // Taken before the tap and used only in the failure message, to name what lay under the
        // point if the cross was covered.
        var hit = EventSystem.Raycast(PointOf("ClearButton"));
        t.host.Tap(PointOf("ClearButton"));
        Assert.True(field.value == "", $"hit {hit?.gameObject.name}, value {field.value}");
    }
}
