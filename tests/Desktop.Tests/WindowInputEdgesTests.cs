/*
 * Checks that mouse and key edges gathered in one poll still act one after another, and that
 * native function addresses can be read from the Raylib library's symbol table. The first test
 * builds a canvas with one button, hands edges to RaylibInput and steps the world so that the UI
 * can answer. The second calls ElfSymbols on a library file and on plain bytes.
 */
using System.Numerics;
using MageLegions.Desktop.Host;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace MageLegions.Desktop.Tests;

public class WindowInputEdgesTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ATapWithinOnePollClicksTheButtonUnderIt()
    {
        var world = new World { ScreenSize = new Vector2(1280, 720) };
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var o = new GameObject("Accept");
        o.transform.SetParent(canvas.transform);
        o.AddComponent<Image>().size = new Vector2(300, 100);
        int clicks = 0;
        o.AddComponent<Button>().onClick.AddListener(() => clicks++);
        var centre = canvas.CanvasToScreen(Vector2.Zero);

        var input = new RaylibInput();
        // Both edges arrive in one Feed, so state sampled only once a poll would show the button
        // up and lose the tap.
        input.Feed(world.Input, [new(true, 0, true, centre), new(true, 0, false, centre)]);
        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal(1, clicks);

        // Two taps in one poll are two clicks; a key tapped within the poll goes down and comes up.
        input.Feed(world.Input, [new(true, 0, true, centre), new(true, 0, false, centre), new(true, 0, true, centre), new(true, 0, false, centre),
            new(false, (int)KeyboardKey.Q, true, centre), new(false, (int)KeyboardKey.Q, false, centre)]);
        // Four steps leave one for each mouse edge; the count runs on from the first tap, so 1 + 2
        // = 3.
        for (int i = 0; i < 4; i++) world.Step(Frame);
        Assert.Equal(3, clicks);
        Assert.False(world.Input.GetKey(KeyCode.Q));
    }

    [Fact]
    public void TheWindowCallbacksAreFoundInRaylibsSymbolTable()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        if (!OperatingSystem.IsLinux() || !File.Exists(path)) return;
        var symbols = ElfSymbols.Find(path, "GetWindowHandle", "glfwSetMouseButtonCallback", "glfwSetKeyCallback");
        Assert.NotNull(symbols);
        Assert.All(symbols!.Values, v => Assert.NotEqual(0ul, v));
        // One missing name makes the whole result null, although GetWindowHandle is present.
        Assert.Null(ElfSymbols.Find(path, "GetWindowHandle", "noSuchFunctionAnywhere"));
        Assert.Null(ElfSymbols.Find("not an ELF file"u8.ToArray(), "GetWindowHandle"));
    }
}
