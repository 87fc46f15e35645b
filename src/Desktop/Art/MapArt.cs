using MageLegions.Game.Content.Scenes;
using Raylib_cs;

namespace MageLegions.Desktop.Art;

/// <summary>
/// A map card's small picture: the map's floor around the field, its obstacles where they stand, and the
/// two armies' starting columns (blue on the left, red on the right), all from <see cref="MapLayouts"/>.
/// </summary>
public static class MapArt
{
    /// <summary>The part of the world the picture shows: the field with a margin, as wide as the cell (512 x 320).</summary>
    private const float ShownHalfHeight = 13.5f;
    private const float CentreX = -2.5f, CentreY = 2.25f;

    public static void Draw(ArtPainter p, string map)
    {
        bool forest = map.Contains("forest", StringComparison.Ordinal);
        // The floor, painted by the ground painter through a zoom onto the field.
        var zoom = p.Zoom; var shift = p.Shift;
        p.Zoom = MapLayouts.FloorSize.Y / 2f / ShownHalfHeight;
        p.Shift = new System.Numerics.Vector2(-GroundArt.X(CentreX) * p.Zoom, -GroundArt.Y(CentreY) * p.Zoom);
        GroundArt.Draw(p, forest ? "forest" : "arena");
        p.Zoom = zoom; p.Shift = shift;

        float X(float x) => (x - CentreX) / ShownHalfHeight;
        float Y(float y) => -(y - CentreY) / ShownHalfHeight;
        float R(float r) => r / ShownHalfHeight;
        foreach (var o in MapLayouts.Of(forest ? "forest" : "arena"))
        {
            // Drawn larger than they stand, so a pillar or a tree reads at the card's size.
            float s = R(o.Radius * MapLayouts.SpritePerRadius) / 2f * 1.5f;
            var z = p.Zoom; var sh = p.Shift;
            p.Zoom = s;
            p.Shift = new System.Numerics.Vector2(X(o.X), Y(o.Y));
            ObstacleArt.Draw(p, SpriteKey.Parse(o.Sprite).Lower);
            p.Zoom = z; p.Shift = sh;
        }
        // The armies' columns where a battle starts them.
        p.Detail(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                p.Circle(X(-20f), Y(12f - i * 2f), R(0.55f), new Color(70, 150, 255, 255));
                p.Circle(X(-16f), Y(12f - i * 2f), R(0.55f), new Color(70, 150, 255, 255));
                p.Circle(X(15f), Y(12f - i * 2f), R(0.55f), new Color(235, 60, 50, 255));
            }
        });
    }
}
