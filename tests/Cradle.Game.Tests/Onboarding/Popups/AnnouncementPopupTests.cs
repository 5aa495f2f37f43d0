/*
 * Checks the popups that announce a new baby and a new girl: title, figure shown, stars granted
 * and what closing does. NewBabyPopup wires a popup and its renderer to the fixture's UI, which
 * records star grants for the tests to read. Activate shows the figure and keeps a callback, and
 * Close runs that callback and brings the main screen back.
 */
using Cradle.Engine;

namespace Cradle.Game.Tests.Onboarding;

public class AnnouncementPopupTests
{
    [Theory]
    [InlineData("Ann", "ANN'S BABY")]
    [InlineData("Zoë", "ZOË'S BABY")]
    public void The_new_baby_title_is_her_name_in_capitals_then_s_baby(string name, string title)
    {
        using var floor = new FloorFixture(girls: 1);
        var (popup, renderer) = NewBabyPopup(floor);
        popup.Activate(name, "Bean", renderer, () => { });
        Assert.Equal(title, popup._girlNameText.text);
    }

    [Fact]
    public void The_new_baby_popup_shows_her_baby_and_closing_hands_it_over_once_with_the_first_baby_stars()
    {
        using var floor = new FloorFixture(girls: 1);
        var (popup, renderer) = NewBabyPopup(floor);
        var hud = floor.ui._mainScreenCanvasGroup!;
        // Hidden beforehand, so the final alpha of 1 can only come from closing the popup.
        hud.alpha = 0f;
        int taken = 0;

        popup.Activate("Mia", "Bean", renderer, () => taken++);
        Assert.True(renderer.gameObject.activeSelf);
        Assert.Equal(new[] { false, true, false }, renderer._babies.Select(b => b.activeSelf));

        popup.Close();
        // The second close must neither call back nor grant the stars again.
        popup.Close();
        Assert.Equal((1, 1), (taken, floor.ui.firstBabyStars));
        Assert.False(renderer.gameObject.activeSelf);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(1f, hud.alpha);
    }

    [Fact]
    public void A_baby_name_without_a_figure_shows_none()
    {
        using var floor = new FloorFixture(girls: 1);
        var (_, renderer) = NewBabyPopup(floor);
        renderer.ShowBaby("Nobody");
        Assert.All(renderer._babies, b => Assert.False(b.activeSelf));
    }

    [Fact]
    public void The_new_girl_popup_grants_the_unlock_stars_from_where_she_stands()
    {
        // Level 1 in the save means the second girl is already open and standing on the floor.
        using var floor = new FloorFixture(girls: 2, save: l => l.girlsLevels[1] = 1);
        var popup = new GameObject("NewGirlPopup").AddComponent<NewGirlPopup>();
        popup._uiManager = floor.ui;
        var girl = floor.Girl(1);
        popup.SetCurrentGirl(girl);
        popup.AddStars();
        Assert.Equal(new[] { girl.girlBabyProducer._collider.bounds.center }, floor.ui.girlUnlockStars);
    }

    private static (NewBabyPopup, NewBabyPopupRenderer) NewBabyPopup(FloorFixture floor)
    {
        // Popup and UI must share one canvas group, so an existing one is kept and one is made
        // only when there is none.
        floor.ui._mainScreenCanvasGroup ??= new GameObject("Main").AddComponent<CanvasGroup>();
        var popup = new GameObject("NewBabyPopup").AddComponent<NewBabyPopup>();
        popup._uiManager = floor.ui;
        popup._mainScreenCanvasGroup = floor.ui._mainScreenCanvasGroup;
        popup._girlNameText = FloorFixture.Child<Text>(popup.gameObject, "Title");
        var renderer = new GameObject("NewBabyRenderer").AddComponent<NewBabyPopupRenderer>();
        renderer._babies = new[] { "Pea", "Bean", "Plum" }.Select(n => FloorFixture.Child(renderer.gameObject, n)).ToArray();
        // Starts hidden, so a test can see Activate switch it on.
        renderer.gameObject.SetActive(false);
        return (popup, renderer);
    }
}
