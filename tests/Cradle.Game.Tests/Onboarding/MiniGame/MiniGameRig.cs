/*
 * Builds a slider with the parts its tests touch, without loading a scene. The bar holds the zones
 * and the pointer, while the progress image, texts and tip hang from the parent. The caller still
 * has to call Activate on the result to start a game.
 */
using System.Numerics;
using _CLIENT.Scripts.Config;
using Cradle.Engine;

namespace Cradle.Game.Tests.Onboarding;

/// <summary>A bare mini-game slider: a bar with three zones 100 units wide, the swinging pointer and the texts.</summary>
internal static class MiniGameRig
{
    public static FirstBabyMiniGameSlider Slider(Transform parent, float zoneWidth = 100f)
    {
        var bar = RectTransform.Create("Slider", parent);
        bar.sizeDelta = new Vector2(2 * FirstBabyMiniGameSlider.SliderWidth, 80);
        var go = bar.gameObject;
        // Creation steps wait until every field is set.
        go.SetActive(false);
        var s = go.AddComponent<FirstBabyMiniGameSlider>();
        // A movement time of one second sets the pace that the swing test's waits are worked out
        // from.
        s._mainConfig = new MainConfig { sliderPointerMovementTime = 1f };
        s._fills = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            s._fills[i] = RectTransform.Create($"Zone {i}", bar.transform);
            s._fills[i].sizeDelta = new Vector2(zoneWidth, 60);
        }
        var pivot = RectTransform.Create("Pivot", bar.transform);
        s._pointerCotainer = pivot.transform;
        s._pointer = RectTransform.Create("Pointer", bar.transform);
        s._pointerCheck = RectTransform.Create("Check", bar.transform);
        s._pointerContainerStartRotation = new Vector3(0, 0, -50);
        s._pointerContainerEndRotation = new Vector3(0, 0, 50);
        s._topSliderFg = RectTransform.Create("Progress", parent).gameObject.AddComponent<Image>();
        s._successText = RectTransform.Create("Success", parent).gameObject.AddComponent<Text>();
        s._wrongText = RectTransform.Create("Wrong", parent).gameObject.AddComponent<Text>();
        s._tipCanvasGroup = RectTransform.Create("Tip", parent).gameObject.AddComponent<CanvasGroup>();
        // Switched on last, so the component wakes with its config, zones and pointer already
        // assigned; doing it earlier would let it run on null fields.
        go.SetActive(true);
        return s;
    }
}
