/*
 * Follows money from the collect button to the player's balance. Collecting empties the button at
 * once, but the amount is banked only when the coin flight ends, so for a while it is in neither
 * place. Each test loads the HUD scene with the first girl open, puts money on the button and
 * collects it. The later tests end the scene or the game during that flight, or after it, and
 * check that the amount is banked once and reaches the save file.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests.Floor;

public class CollectMoneyTests
{
    /// <summary>
    /// Looked up on each use, so the tests see the current game data even after a scene change.
    /// </summary>
    private static GameData Data => SaveLoad.GameData;
    private static float OnButton => Data.levelsDatas[Data.levelNumber].moneyCountOnButton;

    [Fact]
    public void Collecting_empties_the_button_at_once_and_banks_the_amount_when_the_coins_arrive()
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t, HudScene.FirstGirlOpen);
        Assert.False(hud.button.interactable);

        Data.AddMoneyOnButton(150);
        Assert.True(hud.button.interactable);
        Assert.Equal("150", hud.collect._counter._text.text);

        hud.collect.CollectMoney();
        Assert.Equal(0, OnButton);
        Assert.False(hud.button.interactable);
        Assert.Equal("0", hud.collect._counter._text.text);

        // The coins land between 0.7 and 0.85 s after the collection; until then the balance stays
        // at zero.
        t.host.Advance(0.7f);
        Assert.Equal(0, Data.moneyCount);
        Assert.Equal("0", hud.money._text.text);

        t.host.Advance(0.15f);
        Assert.Equal(150, Data.moneyCount);
        // The counter text catches up with the balance over a short time, so it is checked later
        // than the balance itself.
        t.host.Advance(0.3f);
        Assert.Equal("150", hud.money._text.text);

        // The next birth enables the button again.
        Data.AddMoneyOnButton(20);
        Assert.True(hud.button.interactable);
    }

    [Fact]
    public void Overlapping_collections_each_bank_their_own_amount_in_order()
    {
        using var t = new GameTestHost();
        HudScene.Load(t, HudScene.FirstGirlOpen);
        var hud = HudScene.Current;
        var banked = new List<float>();
        // Logs the balance at each change, which shows both the order and the number of bankings.
        Data.onMoneyChangedEvent.AddListener(() => banked.Add(Data.moneyCount));

        Data.AddMoneyOnButton(100);
        hud.collect.CollectMoney();
        t.host.Advance(0.3f);
        Data.AddMoneyOnButton(40);
        hud.collect.CollectMoney();
        // Now 0.9 s after the first collection but only 0.6 s after the second, so only the first
        // 100 has landed.
        t.host.Advance(0.6f);
        Assert.Equal(new[] { 100f }, banked);

        // The second flight is 1 s old and has landed too: 100 + 40 = 140.
        t.host.Advance(0.4f);
        Assert.Equal(new[] { 100f, 140f }, banked);
        Assert.Equal(0, OnButton);
    }

    [Fact]
    public void Money_in_flight_is_banked_and_saved_when_the_game_quits()
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t, HudScene.FirstGirlOpen);
        Data.AddMoneyOnButton(150);
        hud.collect.CollectMoney();
        t.host.Advance(0.3f);

        t.host.Quit();

        var saved = DataSaveLoadSystem.LoadData(SaveLoad.FileName)!;
        Assert.Equal(150, saved.moneyCount);
        Assert.Equal(0, saved.levelsDatas[0].moneyCountOnButton);
        // Runs past the time the coins would have landed, to show that the amount is not banked
        // again.
        t.host.Advance(1f);
        Assert.Equal(150, Data.moneyCount);
    }

    [Fact]
    public void Money_in_flight_during_a_scene_change_is_banked_once_in_the_next_scene()
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t, HudScene.FirstGirlOpen);
        Data.AddMoneyOnButton(150);
        hud.collect.CollectMoney();
        t.host.Advance(0.3f);

        // A scene-change button: save, then load at the end of the frame.
        SaveLoad.Save();
        SceneManager.LoadScene(HudScene.Name);
        // The load takes place in this frame, and the money must be banked as soon as the new
        // scene is there.
        t.host.Step();
        Assert.NotSame(hud, HudScene.Current);
        Assert.Equal(150, Data.moneyCount);

        // The old flight would have ended by now; a second banking would show as 300.
        t.host.Advance(1f);
        Assert.Equal(150, Data.moneyCount);
        Assert.Equal(150, DataSaveLoadSystem.LoadData(SaveLoad.FileName)!.moneyCount);
    }

    [Fact]
    public void A_quit_with_nothing_in_flight_leaves_the_save_to_the_scene()
    {
        using var t = new GameTestHost();
        var hud = HudScene.Load(t, HudScene.FirstGirlOpen);
        Data.AddMoneyOnButton(150);
        hud.collect.CollectMoney();
        t.host.Advance(1f);
        // Drops earlier log lines, so the single save message below can only come from the quit.
        Debug.ClearCaptured();

        t.host.Quit();

        Assert.Single(Debug.Captured, l => l.Contains("Game Data saved"));
        Assert.Equal(150, DataSaveLoadSystem.LoadData(SaveLoad.FileName)!.moneyCount);
    }
}
