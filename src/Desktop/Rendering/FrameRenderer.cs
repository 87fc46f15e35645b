using System.Numerics;
using MageLegions.Desktop.Art;
using MageLegions.Desktop.Host;
using MageLegions.Engine.Core;
using Raylib_cs;

namespace MageLegions.Desktop.Rendering;

/// <summary>One picture of the world: the sprites through the main camera, the UI canvases, then the cursor.</summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>Size the software cursor image is drawn at, in pixels; hot spots are given in these pixels.</summary>
    public const float CursorSize = 64f;

    private readonly ProceduralArt art = new();
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private int paintedScene = -1;
    /// <summary>Whether the battle's pictures are painting or painted, and whether the loaded scene's field sprites are.</summary>
    private bool battleSet, fieldPictures;
    /// <summary>Whether the last frame drew the world (no screen covered the whole window).</summary>
    private bool worldShown = true;

    public FrameRenderer(Font regular, Font bold)
    {
        var texts = new TextDrawer(regular, bold);
        TextMeasure = texts;
        world = new WorldRenderer(art, texts);
        ui = new UiRenderer(art, texts);
        // The menus need none of the battle's pictures: they are painted on worker threads once the player first
        // clicks or presses a key, while the screens before a battle show.
        art.BatchFinished += Console.WriteLine;
        foreach (var set in ArtStartup.TakeStarted()) art.Adopt(set);
        battleSet = ArtStartup.BattleStarted;
    }

    /// <summary>The widths of the fonts the texts are drawn with, for the layout to size panels by.</summary>
    public Engine.UI.ITextMeasure TextMeasure { get; }

    public int SpritesDrawn => worldShown ? world.DrawnCount : 0;
    public int UiElementsDrawn => ui.DrawnCount;
    /// <summary>Pixels the last frame's world and UI quads cover, in screens (1 is the whole window once).</summary>
    public double FillScreens(System.Numerics.Vector2 screen) => ((worldShown ? world.FillPixels : 0) + ui.FillPixels) / Math.Max(1f, screen.X * screen.Y);
    /// <summary>Pictures painted on the main thread when first shown, outside the background sets.</summary>
    public int LatePictures => art.LateCount;

    /// <summary>Draws the frame; with <paramref name="screenshotPaths"/> also saves it as a PNG to each before showing it.</summary>
    public void Draw(World w, DesktopApplication app, IReadOnlyList<string>? screenshotPaths)
    {
        // A finished page of the background pictures is uploaded; pictures new this frame are painted here,
        // before drawing starts; the UI's few new ones are painted as they come.
        if (w.Scenes.ActiveSceneIndex != paintedScene)
        {
            // A scene just loaded: the pictures its screens hold and its field shows are painted in the background too.
            paintedScene = w.Scenes.ActiveSceneIndex;
            // The field comes after the screens' own, so a screen over it never waits for its floor.
            art.PaintInBackground(ArtStartup.ScreenPictures(w));
            art.PaintInBackground(ArtStartup.ShownFieldPictures(w));
            fieldPictures = false;
        }
        if (!battleSet && w.Input.anyKeyDown)
        {
            battleSet = true;
            art.PaintInBackground(ArtStartup.Keys());
        }
        if (battleSet && !fieldPictures)
        {
            fieldPictures = true;
            art.PaintInBackground(ArtStartup.FieldPictures(w));
        }
        art.Pump();
        // Behind a screen that covers the whole window the field is neither drawn nor waited for.
        ui.Prepare(w);
        worldShown = !ui.HidesWorld;
        if (worldShown) world.Prepare(w);
        if (app.DrawsSoftwareCursor) art.Get(app.CursorSprite);
        art.FinishBaking();

        Raylib.BeginDrawing();
        if (worldShown)
        {
            world.Draw(w);
            // The field is filled while the interface is drawn.
            DriverFlush.Now();
        }
        else Raylib.ClearBackground(new Color(0, 0, 0, 255));
        ui.Draw(w);
        if (app.DrawsSoftwareCursor) DrawCursor(app);
        if (screenshotPaths is { Count: > 0 }) SaveScreenshot(screenshotPaths);
        Raylib.EndDrawing();
        DrawBlend.Forget();
    }

    private void DrawCursor(DesktopApplication app)
    {
        var e = art.Get(app.CursorSprite);
        var at = Raylib.GetMousePosition() - app.CursorHotSpot;
        DrawBlend.Premultiplied();
        if (e.Kind == ArtKind.Atlas)
            Raylib.DrawTexturePro(e.Texture, e.Source, e.Inside(new Rectangle(at.X, at.Y, CursorSize, CursorSize)), Vector2.Zero, 0f, DrawBlend.Premultiply(1f, 1f, 1f, 1f));
        DrawBlend.Alpha();
    }

    private static void SaveScreenshot(IReadOnlyList<string> paths)
    {
        // What is still in the batch is not in the framebuffer yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var path in paths)
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                if (!Raylib.ExportImage(image, path)) Console.Error.WriteLine($"could not write the screenshot '{path}'");
                else Console.WriteLine($"screenshot saved: {path}");
            }
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        world.Dispose();
        art.Dispose();
    }
}
