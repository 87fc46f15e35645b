
/*
 * Checks that KeyNames turns keys into names and back without loss, and that TryParse accepts only
 * the exact spelling.
 */
using MageLegions.Engine.InputDevices;

namespace MageLegions.Engine.Tests.Input;

public class KeyNamesTests
{
    [Theory]
    [InlineData("Q", KeyCode.Q)]
    [InlineData("W", KeyCode.W)]
    [InlineData("Z", KeyCode.Z)]
    [InlineData("Space", KeyCode.Space)]
    [InlineData("Escape", KeyCode.Escape)]
    [InlineData("Alpha1", KeyCode.Alpha1)]
    [InlineData("Keypad0", KeyCode.Keypad0)]
    [InlineData("F12", KeyCode.F12)]
    [InlineData("BackQuote", KeyCode.BackQuote)]
    [InlineData("Mouse2", KeyCode.Mouse2)]
    public void StoredNamesReadBackAsTheirKey(string name, KeyCode key)
    {
        Assert.True(KeyNames.TryParse(name, out var parsed));
        Assert.Equal(key, parsed);
        Assert.Equal(name, KeyNames.NameOf(key));
    }

    /// <summary>
    /// The enum's values include None, so None must have a name that parses as well. A caller
    /// therefore has to test the returned bool: a parsed None alone does not mean failure.
    /// </summary>
    [Fact]
    public void EveryKeyRoundTripsThroughItsName()
    {
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            Assert.True(KeyNames.TryParse(KeyNames.NameOf(key), out var back), key.ToString());
            Assert.Equal(key, back);
        }
    }

    /// <summary>
    /// Several of these would pass a plain Enum.TryParse, which trims spaces (" Q"), takes numbers
    /// ("5") and combines lists ("Q,W"). The wrong-case names must fail too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("q")]
    [InlineData("space")]
    [InlineData("ESCAPE")]
    [InlineData(" Q")]
    [InlineData("5")]
    [InlineData("Alpha10")]
    [InlineData("Q,W")]
    public void UnknownNamesFailWithoutThrowing(string? name)
    {
        Assert.False(KeyNames.TryParse(name, out var key));
        Assert.Equal(KeyCode.None, key);
    }
}
