
using MageLegions.Engine.Core;
using MageLegions.Engine.Platform;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>
/// The three camera zoom presets of the options. A preset sets the battle camera's size (and the
/// interface camera's, when the scene has one); the camera then frames the field for that size by itself
/// (<see cref="CameraFraming"/>). The first start of the game picks the nearest zoom.
/// </summary>
public class ResolutionManager : Component
{
    /// <summary>The presets 1 to 3: the camera size and the button that shows it chosen.</summary>
    public static readonly (int number, float size)[] Presets = { (1, 12f), (2, 13.3f), (3, 17f) };

    /// <summary>"FirstStart" read at creation: 0 means the game has never set a zoom.</summary>
    public float firstStartUp;
    /// <summary>The current preset, 1 to 3.</summary>
    public float orthoNumber;
    public Camera? mainCamera;
    /// <summary>The interface camera; the canvas here keeps its own layout, so the scene has none.</summary>
    public Camera? UICamera;
    /// <summary>The preset buttons: <see cref="buttonOne"/> shows preset 3 (17), <see cref="buttonThree"/> preset 1 (12).</summary>
    public Image? buttonOne, buttonTwo, buttonThree;

    private static readonly int[] PresetNumbers = Presets.Select(p => p.number).ToArray();

    protected override void Awake()
    {
        firstStartUp = PrefKeys.FirstStart.Get();
        orthoNumber = firstStartUp == 0f
            ? PrefKeys.ZoomPreset.Get()
            : OptionChoices.ReadInt(PrefKeys.ZoomPreset, PresetNumbers, whenAbsent: 1, nearest: true);
    }

    protected override void Start()
    {
        if (firstStartUp == 0f)
        {
            PrefKeys.FirstStart.Set(1);
            orthoNumber = 1f;
            PrefKeys.ZoomPreset.Set(1);
        }
        switch ((int)orthoNumber)
        {
            case 1: CamOrthoOne(); break;
            case 2: CamOrthoTwo(); break;
            case 3: CamOrthoThree(); break;
        }
    }

    public void CamOrthoOne() => Apply(1, buttonThree);

    public void CamOrthoTwo() => Apply(2, buttonTwo);

    public void CamOrthoThree() => Apply(3, buttonOne);

    private void Apply(int preset, Image? highlighted)
    {
        float size = Presets[preset - 1].size;
        if (mainCamera != null) mainCamera.orthographicSize = size;
        if (UICamera != null) UICamera.orthographicSize = size;
        orthoNumber = preset;
        PrefKeys.ZoomPreset.Set(preset);
        Settings.ColourChoice(highlighted, buttonOne, buttonTwo, buttonThree);
    }

    /// <summary>Flips the window between full screen and a window (the options' switch also stores the choice).</summary>
    public void FullScreenToggle() => Application.fullScreen = !Application.fullScreen;

    /// <summary>Writes whether the window is in full screen to the log; changes nothing.</summary>
    public void SetRes() => World.Current.Log.Info(Application.fullScreen ? "设置全屏" : "不设置全屏");
}
