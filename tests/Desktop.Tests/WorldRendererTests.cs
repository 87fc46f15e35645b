using MageLegions.Desktop.Art;
using MageLegions.Desktop.Rendering;
using Look = MageLegions.Desktop.Rendering.WorldRenderer.StandingLook;
using Tint = MageLegions.Engine.Rendering.Color;

namespace MageLegions.Desktop.Tests;

/// <summary>Which picture the field draws a standing unit with, so its ring and rim are always its own side's colour.</summary>
public class WorldRendererTests
{
    [Theory]
    // On the side its picture's rim was painted for, untinted or flashing: one picture, the ring painted in.
    [InlineData(ArtSide.Player, ArtSide.Player, 1f, false, Look.Ringed)]
    [InlineData(ArtSide.Enemy, ArtSide.Enemy, 1f, false, Look.Ringed)]
    [InlineData(ArtSide.Player, ArtSide.Player, 0.5f, true, Look.Ringed)]
    // Tinted, or fighting for the other side: bare inside a rim of its side's, over a ring of its side's.
    [InlineData(ArtSide.Player, ArtSide.Player, 0.5f, false, Look.BareOverRimAndRing)]
    [InlineData(ArtSide.Enemy, ArtSide.Player, 1f, false, Look.BareOverRimAndRing)]
    [InlineData(ArtSide.None, ArtSide.Enemy, 1f, false, Look.BareOverRimAndRing)]
    // Flashing for the other side: the white silhouette over a ring of its side's, never the painted-in ring.
    [InlineData(ArtSide.Enemy, ArtSide.Player, 1f, true, Look.PaintedOverRing)]
    // Of no side: as painted, over the neutral ring.
    [InlineData(ArtSide.Player, ArtSide.None, 1f, false, Look.PaintedOverRing)]
    public void A_standing_unit_draws_its_ring_and_rim_in_its_own_sides_colour(ArtSide rimSide, ArtSide side, float green, bool flash, Look look) =>
        Assert.Equal(look, WorldRenderer.LookOf(rimSide, side, new Tint(1f, green, 1f, 1f), flash));
}
