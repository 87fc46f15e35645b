
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Options;

/// <summary>Shows a slider's value as a whole percentage beside it, however the value moves.</summary>
public class SliderPercent : Component
{
    public Slider? slider;
    public Text? label;

    protected override void Update()
    {
        if (slider == null || label == null) return;
        string text = NumberFormat.Plain(MathF.Round(slider.value * 100f)) + "%";
        if (label.text != text) label.text = text;
    }
}
