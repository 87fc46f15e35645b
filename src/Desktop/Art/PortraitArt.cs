/*
 * Builds a mage's portrait from a hash of the name, so equal hashes give equal portraits and
 * nothing has to be stored. Draw first takes the colours, hat and beard from the hash, then paints
 * backdrop, robe, head, face, beard and headgear in that order.
 */
using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>A mage's portrait: head and shoulders, robe, hat or hood and colours derived from the name.</summary>
public static class PortraitArt
{
    public static void Draw(ArtPainter p, string name)
    {
        // Lower-casing makes the look independent of the name's case. For a hash of 1000000 the
        // robe hue is 280/360, the hair is entry 2, the hat is 1 (the hood) and there is no beard.
        uint h = Hash(name.ToLowerInvariant());
        var robe = Hue((h % 360) / 360f, 0.65f, 0.75f);
        var skin = Skin(h >> 9);
        var hair = new[] { new Color(60, 40, 30, 255), new Color(200, 200, 210, 255), new Color(230, 190, 90, 255), new Color(150, 50, 30, 255), new Color(30, 30, 35, 255) }[(h >> 13) % 5];
        int hat = (int)((h >> 17) % 3);
        bool beard = ((h >> 20) & 1) == 1;
        var glow = Hue(((h >> 4) % 360) / 360f, 0.5f, 1f);
        p.Zoom = 0.9f; // room for the outline and the hat's tip inside the cell
        p.Shading = 0.7f;

        p.Detail(() =>
        {
            p.Circle(0f, 0f, 0.95f, Shade(robe, 0.45f));
            p.Circle(0f, -0.1f, 0.7f, Alpha(glow, 0.25f));
        });
        p.Triangle(-0.8f, 0.95f, 0.8f, 0.95f, 0f, 0.1f, robe);
        p.Box(0f, 0.8f, 0.8f, 0.2f, robe, 0.5f);
        p.Circle(0f, -0.1f, 0.38f, skin);
        p.Detail(() =>
        {
            p.Circle(-0.13f, -0.14f, 0.05f, new Color(30, 25, 30, 255));
            p.Circle(0.13f, -0.14f, 0.05f, new Color(30, 25, 30, 255));
            p.Box(0f, 0.08f, 0.1f, 0.02f, new Color(120, 60, 60, 255), 0f);
        });
        if (beard) p.Triangle(-0.3f, 0f, 0.3f, 0f, 0f, 0.6f, hair);
        // Angles run clockwise from the right because y grows downwards, so 180 to 360 is the
        // upper half; the hood's 170 to 370 reaches slightly lower on both sides.
        switch (hat)
        {
            case 0:
                p.Box(0f, -0.4f, 0.6f, 0.06f, Shade(robe, 0.8f), 0.5f);
                p.Triangle(-0.38f, -0.4f, 0.38f, -0.4f, 0.15f, -1f, Shade(robe, 0.8f));
                p.Detail(() => p.Polygon(0.02f, -0.6f, 5, 0.09f, -90f, Gold, 0.04f));
                break;
            case 1:
                p.Ring(0f, -0.1f, 0.38f, 0.5f, Shade(robe, 0.8f), 170f, 370f);
                break;
            default:
                p.Ring(0f, -0.12f, 0.3f, 0.42f, hair, 180f, 360f);
                break;
        }
        // Zoom and Shading end at fixed values, not at those the caller had set.
        p.Zoom = 1f;
        p.Shading = 0f;
    }
}
