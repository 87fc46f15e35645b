/*
 * Checks a slider's value rules and its response to the pointer. Build makes a track with a fill
 * image on top and collects each reported value in a list, so tests can tell a changed value from
 * a mere assignment.
 */
using System.Numerics;
using MageLegions.Engine.UI;

namespace MageLegions.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// The track spans x -200 to 200. The fill covers it completely but is no raycast target, so
    /// presses land on the track that carries the Slider.
    /// </summary>
    private static (Slider slider, Image fill, List<float> changes) Build(UiFixture f)
    {
        var track = f.Panel("Volume", 0, 0, 400, 40);
        var fill = f.Panel("Fill", 0, 0, 400, 40, track.transform);
        fill.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);
        return (slider, fill, changes);
    }

    [Fact]
    public void TheValueIsClampedAndFiresOnlyWhenItChanges()
    {
        var f = new UiFixture();
        var (s, fill, changes) = Build(f);
        s.minValue = -80f;
        s.maxValue = 0f;
        s.value = 5f; // clamped to 0, which it already is
        s.value = -100f;
        s.value = -100f;
        s.value = -20f;
        // The first assignment and the repeated -100 leave the value as it was, so two reports
        // remain. At -20 the fraction is (-20 + 80) / 80 = 0.75.
        Assert.Equal(new[] { -80f, -20f }, changes);
        Assert.Equal(0.75f, s.normalizedValue, 5);
        Assert.Equal(0.75f, fill.fillAmount, 5);

        s.SetValueWithoutNotify(-40f);
        Assert.Equal(-40f, s.value);
        Assert.Equal(0.5f, fill.fillAmount, 5);
        Assert.Equal(2, changes.Count);

        s.maxValue = -60f; // narrowing the range pulls the value in and says so
        Assert.Equal(-60f, s.value);
        Assert.Equal(-60f, changes[^1]);
    }

    /// <summary>
    /// 9.7 lies above the maximum of 5 and ends there.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 2f)]
    [InlineData(2.5f, 2f)] // half to even
    [InlineData(3.5f, 4f)]
    [InlineData(9.7f, 5f)]
    public void WholeNumbersRoundTheValue(float set, float expected)
    {
        var f = new UiFixture();
        var (s, _, _) = Build(f);
        s.maxValue = 5f;
        s.wholeNumbers = true;
        s.value = set;
        Assert.Equal(expected, s.value);
    }

    [Fact]
    public void PressingAndDraggingSetTheValueFromThePointer()
    {
        var f = new UiFixture();
        var (s, _, changes) = Build(f);
        s.maxValue = 1f;
        f.MoveTo(100, 0); // three quarters along the 400-wide track centred at 0
        // The press alone sets the value, before any movement: (100 + 200) / 400 = 0.75.
        f.Down();
        Assert.Equal(0.75f, s.value, 4);
        f.MoveTo(-300, 10); // off the end: clamped
        Assert.Equal(0f, s.value);
        f.Up();
        f.MoveTo(0, 0);
        Assert.Equal(0f, s.value); // moving without a press changes nothing
        Assert.Equal(2, changes.Count);

        s.interactable = false;
        // The right end would set the maximum, so a value still at 0 shows that the press was
        // ignored.
        f.ClickAt(200, 0);
        Assert.Equal(0f, s.value);
    }
}
