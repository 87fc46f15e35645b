using System.Numerics;
using MageLegions.Autoplay;
using MageLegions.Desktop.Rendering;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content;
using Tint = MageLegions.Engine.Rendering.Color;

namespace MageLegions.Desktop.Tests;

/// <summary>When a screen hides the field and the screens under it, so that the window need not draw them.</summary>
public class ScreenCoverTests
{
    private static readonly Vector2 Window = new(1280f, 720f);

    private static Transform NewCanvas(World w, int sortingOrder = 0)
    {
        var o = new GameObject("Canvas " + sortingOrder);
        o.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return o.transform;
    }

    private static Image Screen(Transform parent, string? sprite = "ui/white", float alpha = 1f, float width = 1920f, float height = 1080f)
    {
        var o = new GameObject("Screen");
        o.transform.SetParent(parent);
        var img = o.AddComponent<Image>();
        img.size = new Vector2(width, height);
        img.color = new Tint(0.06f, 0.05f, 0.09f, alpha);
        img.sprite = sprite;
        return img;
    }

    private static ScreenCover Taken(World w)
    {
        var cover = new ScreenCover();
        cover.Take(w.Ui);
        return cover;
    }

    [Theory]
    // A screen's backdrop: a plain rectangle of the whole reference screen (or more), opaque.
    [InlineData("ui/white", 1f, 1920f, 1080f, 1f, 1f, true)]
    [InlineData(null, 1f, 1920f, 1080f, 1f, 1f, true)]
    [InlineData("ui/box", 1f, 2400f, 1400f, 1f, 1f, true)]
    // Seen through: the result screens' backdrop, a pop-up's dimmer, a screen fading in under its group.
    [InlineData("ui/white", 0.85f, 1920f, 1080f, 1f, 1f, false)]
    [InlineData("ui/white", 0.6f, 1920f, 1080f, 1f, 1f, false)]
    [InlineData("ui/white", 1f, 1920f, 1080f, 1f, 0.5f, false)]
    // Short of the edges, or not filled all the way.
    [InlineData("ui/white", 1f, 1900f, 1080f, 1f, 1f, false)]
    [InlineData("ui/white", 1f, 1920f, 1070f, 1f, 1f, false)]
    [InlineData("ui/white", 1f, 1920f, 1080f, 0.99f, 1f, false)]
    // Rounded corners, or a picture, which may let the field show at its edges.
    [InlineData("ui/panel", 1f, 1920f, 1080f, 1f, 1f, false)]
    [InlineData("bg/arena", 1f, 1920f, 1080f, 1f, 1f, false)]
    public void Only_an_opaque_plain_rectangle_over_the_whole_window_hides_what_is_under_it(string? sprite, float alpha, float width, float height, float fill, float groupAlpha, bool hides)
    {
        var w = new World { ScreenSize = Window };
        var canvas = NewCanvas(w);
        canvas.gameObject.AddComponent<CanvasGroup>().alpha = groupAlpha;
        Screen(canvas, sprite, alpha, width, height).fillAmount = fill;

        var cover = Taken(w);

        Assert.Equal(hides, cover.HidesWorld);
        Assert.Equal(0, cover.FirstElement);
    }

    [Fact]
    public void Drawing_starts_at_the_last_screen_that_hides_what_is_under_it_and_a_pop_up_over_it_still_shows()
    {
        var w = new World { ScreenSize = Window };
        var main = NewCanvas(w);
        Screen(main);
        var menu = Screen(main);
        var button = Screen(menu.transform, "ui/button", width: 400f, height: 90f);
        Screen(main).gameObject.SetActive(false);
        var popUps = NewCanvas(w, sortingOrder: 10);
        var dimmer = Screen(popUps, alpha: 0.6f);

        var cover = Taken(w);

        Assert.True(cover.HidesWorld);
        Assert.Equal(0, cover.FirstCanvas);
        Assert.Same(menu, cover.Shown(0)[cover.FirstElement]);
        Assert.Contains(button, cover.Shown(0));
        Assert.Same(dimmer, cover.Shown(1).Single());

        // An opaque screen on the later canvas hides the first canvas too.
        dimmer.color = dimmer.color with { a = 1f };
        cover.Take(w.Ui);
        Assert.Equal((1, 0), (cover.FirstCanvas, cover.FirstElement));

        // With every screen gone the field shows, and the canvases are drawn from their first element.
        foreach (var img in new[] { menu, dimmer }) img.gameObject.SetActive(false);
        main.GetChild(0).gameObject.SetActive(false);
        cover.Take(w.Ui);
        Assert.False(cover.HidesWorld);
        Assert.Equal((0, 0), (cover.FirstCanvas, cover.FirstElement));
    }

    [Fact]
    public void In_the_game_the_menus_hide_the_field_and_a_battle_shows_it()
    {
        var w = new World { ScreenSize = Window };
        var player = new SmokeDriver(report: _ => { });
        SmokeDriver.Prepare(w, SmokeDriver.WindowSeed);
        GameScenes.Register(w);
        GameScenes.Boot(w);
        var cover = new ScreenCover();
        var hidden = new Dictionary<string, HashSet<bool>>(StringComparer.Ordinal);
        // From the privacy policy through the menus into the first battle, and two seconds of it.
        int battleFrames = 0;
        for (int frame = 0; frame < 3000 && battleFrames < 120; frame++)
        {
            player.BeforeStep(w);
            w.Step(1f / 60f);
            cover.Take(w.Ui);
            if (!hidden.TryGetValue(player.Plan.Screen, out var seen)) hidden[player.Plan.Screen] = seen = new HashSet<bool>();
            seen.Add(cover.HidesWorld);
            if (player.Plan.Screen == "Hud") battleFrames++;
        }

        string screens = string.Join(", ", hidden.Select(h => $"{h.Key}: {string.Join("/", h.Value)}"));
        foreach (var menu in new[] { "Privacy Policy", "Main Menu", "New Game", "Choose Map Screen" })
            Assert.True(hidden.TryGetValue(menu, out var seen) && seen.SetEquals([true]), screens);
        // The intro stands over the field at the first battle's start.
        Assert.True(hidden["Intro Screen"].SetEquals([false]) && hidden["Hud"].SetEquals([false]), screens);
    }
}
