/*
 * Paints a unit figure as simple shapes through an ArtPainter, and tells which side a unit kind
 * fights on. Draw looks up the pose, sets the painter's filter and lighting, and runs Figure
 * either upright or inside a turn; Figure sets the scale and hands over to the one body painter
 * registered for the look's body. The body painters share Headgear, Weapon, Wings and Shield,
 * which place their shapes from a head, hand, root or centre point. State travels on the painter,
 * so Draw and Figure reset what they set. Within a body, the order of calls decides what overlaps
 * what.
 */
using System.Numerics;
using MageLegions.Game.Content.Units;
using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Draws a unit from its <see cref="UnitLook"/>, facing right, feet near the bottom of the cell.
/// Called once per paint pass (outline, fill or white silhouette).
/// </summary>
public static class UnitArt
{
    /// <summary>
    /// Besides pupils, this colour draws the mouths of giants, fish folk and ghosts and the dot on
    /// a beast's muzzle, so a change here shows in more than eyes.
    /// </summary>
    private static readonly Color Eye = new(20, 16, 24, 255);

    /// <summary>
    /// How a pose turns and colours the figure: degrees (clockwise on screen), pivot and move in cell units, how dead
    /// it looks (0 alive, 1 corpse), and how much of a cell's width a large figure may take lying down.
    /// </summary>
    private static readonly Dictionary<UnitPose, (float Degrees, float PivotY, float Dy, float Death, float MaxLength)> Poses = new()
    {
        [UnitPose.Standing] = (0f, 0f, 0f, 0f, 99f),
        // Toppling backwards about the feet, half-way to the ground.
        [UnitPose.Falling] = (-50f, 0.9f, 0f, 0.55f, 1.5f),
        // On its back, head to the rear, lying along the bottom of the cell.
        [UnitPose.Dead] = (-90f, 0.3f, 0.18f, 1f, 1.45f),
    };

    /// <summary>Lighting of the living figures: a highlight, the colour and a shadow tone across every part.</summary>
    public const float FigureShading = 0.9f;

    /// <summary>
    /// How far a standing figure's rim in its side's colour reaches beyond its outline, in cell units: some two
    /// pixels at the default zoom, so a figure half hidden in a crowd still shows whose it is. It is painted into
    /// the picture; a tinted figure (frozen, poisoned, picked up) is drawn from its bare picture over its white
    /// silhouette in the side's colour, so no tint hides the rim. Corpses have none.
    /// </summary>
    public const float SideRimWidth = 0.075f;

    /// <summary>
    /// Built once, when the class is first initialised. Names match by exact case, and two
    /// catalogue entries with the same template would make ToDictionary throw, which leaves the
    /// whole class unusable, not just this lookup.
    /// </summary>
    private static readonly Dictionary<string, ArtSide> Sides = UnitCatalogue.Entries
        .ToDictionary(e => e.Template, e => e.PlayerSide ? ArtSide.Player : ArtSide.Enemy, StringComparer.Ordinal);

    /// <summary>The side a unit kind fights on (every kind of the catalogue belongs to one); None for other names.</summary>
    public static ArtSide SideOf(string kind) => Sides.GetValueOrDefault(kind, ArtSide.None);

    /// <summary>Where a standing figure's feet are in its cell: high enough that the outline and the rim under them fit.</summary>
    public const float FeetY = 0.86f;

    /// <summary>
    /// The look supplies the shape and colours, the pose only the turn, shrink and draining, so a
    /// new body needs no painting of its own for falling or dead. The painter's Shading and Filter
    /// end at 0 and null, whatever the caller had set before.
    /// </summary>
    public static void Draw(ArtPainter p, UnitLook l, UnitPose pose = UnitPose.Standing)
    {
        // The indexer throws for a pose with no row, so a new UnitPose needs one in Poses. The
        // standing row's length limit of 99 is not read, because an unturned figure skips the
        // shrink below.
        var (degrees, pivotY, dy, death, maxLength) = Poses[pose];
        if (death > 0f)
        {
            // The shadow comes before the filter is set and outside the turn, so it keeps its own
            // colour and stays level on the ground. It grows with the figure and darkens with
            // death: strength 0.45 for a corpse, about 0.25 for a falling unit at 0.55.
            p.SoftShadow(0f, 0.84f, 0.62f * l.Scale + 0.1f, 0.13f, 0.45f * death);
            p.Filter = DeadColours(death);
        }
        // Set for every pose, so falling and dead figures get the same lighting as living ones,
        // with the filter on top of it.
        p.Shading = FigureShading;
        // The exact comparison works because the angle is a literal copied from Poses, never a
        // computed value.
        if (degrees == 0f) Figure(p, l);
        else
        {
            // A standing figure is about 1.9 x its look's scale tall; lying, a giant would leave the cell.
            float length = 1.9f * l.Scale * LyingLength.GetValueOrDefault(l.Body, 1f);
            // The last argument only ever shrinks, since it is capped at 1. A dragon of scale 1
            // counts as 1.9 x 1.45 = 2.755 long, so its corpse is drawn at 1.45 / 2.755, about
            // 0.53; a humanoid of scale 0.7 is 1.33 long, fits within 1.45 and keeps its size.
            p.Turned(0f, pivotY, degrees, 0f, dy, () => Figure(p, l), MathF.Min(1f, maxLength / length));
        }
        // Cleared so that whatever is painted next with this painter is neither lit nor drained
        // like this unit.
        p.Shading = 0f;
        p.Filter = null;
    }

    /// <summary>A corpse's colours: drained towards grey and darkened, by <paramref name="death"/> (0 to 1).</summary>
    public static SkiaSharp.SKColorFilter DeadColours(float death)
    {
        // Here s is how far each colour moves towards its grey and k how much brightness is left.
        // A corpse has s = 0.7 and k = 0.6; a falling unit at 0.55 has s = 0.385 and k = 0.78.
        float s = 0.7f * death, k = 1f - 0.4f * death;
        // The three weights 0.3, 0.59 and 0.11 add up to 1, so each colour row of the matrix sums
        // to k: white turns into an even grey of brightness k, without a tint. Keep that sum if
        // the weights change.
        float a = k * (1f - s), lr = k * s * 0.3f, lg = k * s * 0.59f, lb = k * s * 0.11f;
        // Each row makes one output channel: its own input weighted by a, plus the shared grey.
        // For a corpse, pure red gives 0.18 + 0.126 = 0.306 red and 0.126 in green and blue. The
        // last row passes alpha through, so see-through parts stay so.
        return SkiaSharp.SKColorFilter.CreateColorMatrix(new[]
        {
            a + lr, lg, lb, 0f, 0f,
            lr, a + lg, lb, 0f, 0f,
            lr, lg, a + lb, 0f, 0f,
            0f, 0f, 0f, 1f, 0f,
        });
    }

    /// <summary>Bodies as wide as they are tall take more room lying down than their height says.</summary>
    private static readonly Dictionary<UnitBody, float> LyingLength = new()
    {
        [UnitBody.Dragon] = 1.45f, [UnitBody.Beast] = 1.15f, [UnitBody.Griffin] = 1.25f, [UnitBody.Centaur] = 1.15f,
    };

    /// <summary>The painter of each body a look is built on.</summary>
    private static readonly Dictionary<UnitBody, Action<ArtPainter, UnitLook>> Bodies = new()
    {
        [UnitBody.Humanoid] = (p, l) => Humanoid(p, l, bulk: 1f),
        [UnitBody.Rat] = (p, l) => Humanoid(p, l, bulk: 1f),
        [UnitBody.Fish] = (p, l) => Humanoid(p, l, bulk: 1f),
        [UnitBody.Giant] = (p, l) => Humanoid(p, l, bulk: 1.45f),
        [UnitBody.Beast] = (p, l) => Beast(p, l, griffin: false),
        [UnitBody.Griffin] = (p, l) => Beast(p, l, griffin: true),
        [UnitBody.Centaur] = Centaur,
        [UnitBody.Construct] = Construct,
        [UnitBody.Blob] = Blob,
        [UnitBody.Jelly] = Jelly,
        [UnitBody.Ghost] = Ghost,
        [UnitBody.Dragon] = Dragon,
        [UnitBody.Mushroom] = Mushroom,
    };

    /// <summary>
    /// Body painters work in one fixed set of coordinates, whatever the unit's size; the scale and
    /// the placing on the ground are applied only here. Inside a turned pose this runs as the
    /// turn's action, so both apply there too.
    /// </summary>
    private static void Figure(ArtPainter p, UnitLook l)
    {
        // Must be set together with Shift before the body paints, since the shift below is worked
        // out for this zoom.
        p.Zoom = l.Scale;
        // Keeps feet of all sizes on one line: a body's y of 0.92, just below its feet, lands on
        // FeetY after scaling. At scale 1 the shift is -0.06; at 1.5 it is 0.86 - 1.38 = -0.52,
        // and 0.92 x 1.5 - 0.52 is 0.86 again.
        p.Shift = new Vector2(0f, FeetY - 0.92f * l.Scale);
        // Throws for a body with no entry in Bodies, so a new UnitBody has to be registered there.
        Bodies[l.Body](p, l);
        // Back to the neutral values, not to what the caller had, so a caller cannot count on its
        // own Zoom or Shift outlasting a unit.
        p.Zoom = 1f;
        p.Shift = Vector2.Zero;
    }

    // Upright folk: people, rats, fish folk and giants -----------------------------------------
    private static void Humanoid(ArtPainter p, UnitLook l, float bulk)
    {
        bool rat = l.Body == UnitBody.Rat, fish = l.Body == UnitBody.Fish;
        // A bulk above 1 marks the giant. Its half-width grows from 0.24 to 0.348 while the head
        // gets smaller and sits higher, which makes it look massive rather than merely enlarged.
        float tw = 0.24f * bulk, headR = bulk > 1f ? 0.2f : 0.25f, headY = bulk > 1f ? -0.5f : -0.46f;
        var cloth = l.Cloth; var dark = Shade(cloth, 0.7f);
        var shoulderF = new Vector2(tw * 0.7f, -0.16f);
        var shoulderB = new Vector2(-tw * 0.7f, -0.16f);
        // The front arm ends here and the weapon and hand glow start from it, so moving the hand
        // moves all three. It lies 0.16 beyond the torso's edge: x is 0.4 for ordinary folk and
        // 0.508 for a giant.
        var hand = new Vector2(tw + 0.16f, 0.06f);

        // Wings, tail and fin come first so that the body covers where they join it. The colour
        // passed here shows only on a giant's wings, as feathered ones use their own white.
        if (l.Wings) Wings(p, new Vector2(-0.15f, -0.12f), 0.62f, feathered: l.Body != UnitBody.Giant, Shade(l.Cloth, 1.05f));
        if (l.Tail) p.Line(-0.12f, 0.32f, -0.62f, 0.5f + (rat ? 0.2f : 0f), rat ? 0.06f : 0.12f, rat ? new Color(220, 160, 160, 255) : l.Skin);
        if (fish) p.Triangle(-0.1f, 0.3f, -0.55f, 0.2f, -0.5f, 0.62f, Shade(l.Skin, 0.85f));

        // back arm, legs or robe
        p.Line(shoulderB.X, shoulderB.Y, shoulderB.X - 0.08f, 0.24f, 0.13f * bulk, Shade(l.Skin, 0.85f));
        if (l.Robe)
        {
            // Two triangles sharing a diagonal make one trapezoid that widens downwards: for
            // ordinary folk from 0.252 either side of the middle at the shoulders to 0.384 at the
            // hem. Both need the same corners on the diagonal, or a gap opens.
            p.Triangle(-tw * 1.05f, -0.2f, tw * 1.05f, -0.2f, tw * 1.6f, 0.9f, cloth);
            p.Triangle(-tw * 1.05f, -0.2f, tw * 1.6f, 0.9f, -tw * 1.6f, 0.9f, cloth);
            p.Detail(() => p.Box(0f, 0.86f, tw * 1.6f, 0.04f, l.Trim, 0f));
        }
        else
        {
            p.Line(-tw * 0.45f, 0.32f, -tw * 0.55f, 0.84f, 0.15f * bulk, dark);
            p.Line(tw * 0.45f, 0.32f, tw * 0.6f, 0.84f, 0.15f * bulk, dark);
            // Each boot is centred slightly to the right of the leg's end, the front one more so,
            // which points the toes the way the unit faces.
            p.Box(-tw * 0.5f, 0.86f, 0.09f * bulk, 0.05f, new Color(60, 45, 35, 255), 0.5f);
            p.Box(tw * 0.7f, 0.86f, 0.09f * bulk, 0.05f, new Color(60, 45, 35, 255), 0.5f);
        }

        // torso
        p.Box(0f, 0.08f, tw, 0.3f, cloth, 0.45f);
        // Belt, ribs and emblem lie on the torso, so they follow it. The ribs sit at y -0.08, 0.02
        // and 0.12, and a skull emblem is painted over them when a look has both.
        p.Detail(() =>
        {
            p.Box(0f, 0.3f, tw, 0.035f, l.Trim, 0f);
            if (l.Ribs)
                for (int i = 0; i < 3; i++) p.Box(0f, -0.08f + i * 0.1f, tw * 0.7f, 0.018f, Bone, 0f);
            if (l.Skull) p.Circle(0f, 0.05f, 0.07f, Bone);
        });

        // head
        var head = new Vector2(0.03f, headY);
        // Ears and the rat's snout are painted before the head so that it overlaps their bases. A
        // rat has its own round ear and ignores the pointed pair even if its look asks for ears.
        if (l.AnimalEars && !rat)
        {
            p.Triangle(head.X - 0.18f, head.Y - 0.1f, head.X - 0.05f, head.Y - 0.2f, head.X - 0.14f, head.Y - 0.38f, Shade(l.Skin, 0.9f));
            p.Triangle(head.X + 0.05f, head.Y - 0.2f, head.X + 0.18f, head.Y - 0.1f, head.X + 0.14f, head.Y - 0.38f, Shade(l.Skin, 0.9f));
        }
        if (rat)
        {
            p.Circle(head.X - 0.13f, head.Y - 0.2f, 0.11f, l.Skin);
            p.Triangle(head.X, head.Y - 0.14f, head.X + 0.16f, head.Y + 0.12f, head.X + 0.42f, head.Y + 0.06f, l.Skin);
        }
        if (l.ElfEars) p.Triangle(head.X - 0.18f, head.Y - 0.02f, head.X - 0.1f, head.Y + 0.06f, head.X - 0.36f, head.Y - 0.18f, l.Skin);
        if (fish)
        {
            p.Triangle(head.X - 0.2f, head.Y - 0.12f, head.X + 0.1f, head.Y - 0.2f, head.X - 0.16f, head.Y - 0.44f, l.Cloth);
            p.Ellipse(head.X + 0.04f, head.Y, headR * 1.15f, headR * 0.92f, l.Skin);
        }
        else p.Circle(head.X, head.Y, headR, l.Skin);
        // The face is chosen in order: a single eye wins over the fish face, and the plain eye
        // comes last. A beak mask gets no plain eye here because Headgear paints its lens; the
        // rat's inner ear and nose are added to whichever eye it gets.
        p.Detail(() =>
        {
            if (rat)
            {
                p.Circle(head.X - 0.13f, head.Y - 0.2f, 0.06f, new Color(230, 160, 170, 255));
                p.Circle(head.X + 0.4f, head.Y + 0.06f, 0.04f, new Color(60, 30, 30, 255));
            }
            if (l.OneEye)
            {
                p.Circle(head.X + 0.07f, head.Y - 0.02f, headR * 0.42f, White);
                p.Circle(head.X + 0.1f, head.Y - 0.02f, headR * 0.2f, Eye);
            }
            else if (fish)
            {
                p.Circle(head.X + 0.12f, head.Y - 0.05f, 0.07f, White);
                p.Circle(head.X + 0.14f, head.Y - 0.05f, 0.035f, Eye);
                p.Box(head.X + 0.2f, head.Y + 0.1f, 0.06f, 0.012f, Eye, 0f);
            }
            else if (l.Head != UnitHead.BeakMask)
            {
                // A glow counts as present when its alpha is above 0. It lights the eye only if
                // the skin equals Bone in all its channels, so a slightly different bone tone gets
                // the dark eye.
                p.Circle(head.X + headR * 0.5f, head.Y - 0.02f, 0.035f, l.Glow.A > 0 && l.Skin.Equals(Bone) ? l.Glow : Eye);
                if (bulk > 1f) p.Box(head.X + headR * 0.45f, head.Y + 0.1f, 0.06f, 0.015f, Eye, 0f);
            }
        });
        if (l.Beard) p.Triangle(head.X - 0.05f, head.Y + 0.05f, head.X + headR + 0.04f, head.Y + 0.02f, head.X + 0.1f, head.Y + 0.42f, new Color(150, 90, 50, 255));
        Headgear(p, l, head, headR);

        // Painted over the torso but before the front arm, so the arm and the weapon pass in
        // front. A giant's shield is only a little larger, 0.2225 against 0.2.
        if (l.Shield) Shield(p, l, new Vector2(tw * 0.55f, 0.1f), 0.2f + 0.05f * (bulk - 1f));
        // front arm and what it holds
        p.Line(shoulderF.X, shoulderF.Y, hand.X, hand.Y, 0.13f * bulk, l.Skin);
        Weapon(p, l, hand, bulk);
        // Staff and flask are left out because Weapon already shows the glow in the orb or the
        // bottle; any other choice, bare hands included, gets a glowing spot on the hand.
        if (l.Glow.A > 0 && l.Weapon is not (UnitWeapon.Staff or UnitWeapon.Flask))
            p.Detail(() => p.Circle(hand.X, hand.Y, 0.07f, Alpha(l.Glow, 0.8f)));
    }

    /// <summary>
    /// Takes the centre and radius of the head it dresses, and sizes most parts by the radius, so
    /// one drawing fits the humanoid, centaur and ghost heads. Call it after the head is painted,
    /// or the head would cover it. A head value without a case adds nothing.
    /// </summary>
    private static void Headgear(ArtPainter p, UnitLook l, Vector2 h, float r)
    {
        switch (l.Head)
        {
            case UnitHead.Helmet:
                p.Sector(h.X, h.Y - 0.02f, r * 1.12f, 180f, 360f, l.Metal);
                p.Box(h.X, h.Y - 0.02f, r * 1.12f, 0.035f, Shade(l.Metal, 0.8f), 0f);
                break;
            case UnitHead.PlumedHelmet:
                // The plume goes first so that the helmet's dome hides its root.
                p.Line(h.X - 0.05f, h.Y - r, h.X - 0.28f, h.Y - r - 0.12f, 0.09f, l.Trim);
                p.Sector(h.X, h.Y - 0.02f, r * 1.12f, 180f, 360f, l.Metal);
                p.Box(h.X + r * 0.3f, h.Y + 0.02f, r * 0.8f, 0.03f, Shade(l.Metal, 0.6f), 0f);
                break;
            case UnitHead.MinerHelmet:
                p.Sector(h.X, h.Y - 0.02f, r * 1.12f, 180f, 360f, new Color(210, 170, 40, 255));
                p.Circle(h.X + r * 0.8f, h.Y - r * 0.5f, 0.06f, new Color(255, 250, 190, 255));
                break;
            case UnitHead.Hood:
                // The angles run clockwise on screen from the right, so 150 to 390 sweeps 240
                // degrees over the top and leaves an opening of 120 degrees towards the chin.
                p.Sector(h.X - 0.02f, h.Y, r * 1.22f, 150f, 390f, Shade(l.Cloth, 0.85f));
                p.Triangle(h.X - r * 1.1f, h.Y - 0.05f, h.X - r * 0.3f, h.Y - r, h.X - r * 1.5f, h.Y + r * 0.7f, Shade(l.Cloth, 0.85f));
                break;
            case UnitHead.WizardHat:
                p.Box(h.X, h.Y - r * 0.75f, r * 1.5f, 0.045f, Shade(l.Cloth, 0.8f), 0.5f);
                // The tip lies left of the centre, so the hat leans back from the way the unit
                // faces.
                p.Triangle(h.X - r * 0.95f, h.Y - r * 0.75f, h.X + r * 0.95f, h.Y - r * 0.75f, h.X - r * 0.6f, h.Y - r * 3f, Shade(l.Cloth, 0.8f));
                p.Detail(() => p.Polygon(h.X - r * 0.1f, h.Y - r * 1.5f, 5, 0.06f, -90f, l.Trim, 0.025f));
                break;
            case UnitHead.Crown:
                p.Box(h.X, h.Y - r * 0.9f, r * 0.8f, 0.05f, Gold, 0f);
                for (int i = -1; i <= 1; i++)
                    p.Triangle(h.X + i * r * 0.55f - 0.05f, h.Y - r * 0.95f, h.X + i * r * 0.55f + 0.05f, h.Y - r * 0.95f, h.X + i * r * 0.55f, h.Y - r * 1.45f, Gold);
                break;
            case UnitHead.Horns:
                p.Triangle(h.X - r * 0.7f, h.Y - r * 0.5f, h.X - r * 0.2f, h.Y - r * 0.8f, h.X - r * 1.3f, h.Y - r * 1.6f, Bone);
                p.Triangle(h.X + r * 0.2f, h.Y - r * 0.8f, h.X + r * 0.7f, h.Y - r * 0.5f, h.X + r * 1.3f, h.Y - r * 1.6f, Bone);
                break;
            case UnitHead.Antlers:
                p.Line(h.X - r * 0.4f, h.Y - r * 0.8f, h.X - r * 1.2f, h.Y - r * 2f, 0.05f, Bone);
                p.Line(h.X - r * 0.9f, h.Y - r * 1.5f, h.X - r * 0.3f, h.Y - r * 2f, 0.04f, Bone);
                p.Line(h.X + r * 0.4f, h.Y - r * 0.8f, h.X + r * 1.1f, h.Y - r * 2f, 0.05f, Bone);
                break;
            case UnitHead.BeakMask:
                p.Triangle(h.X + r * 0.3f, h.Y - 0.06f, h.X + r * 0.3f, h.Y + 0.08f, h.X + r * 2.1f, h.Y + 0.12f, new Color(230, 220, 190, 255));
                p.Box(h.X, h.Y - r * 0.8f, r * 1.5f, 0.04f, new Color(30, 30, 35, 255), 0f);
                p.Box(h.X, h.Y - r * 1.2f, r * 0.8f, r * 0.4f, new Color(30, 30, 35, 255), 0.3f);
                // Stands in for the eye that Humanoid leaves out under this mask. Centaur and
                // Ghost paint their own eyes whatever the headgear.
                p.Detail(() => p.Circle(h.X + r * 0.45f, h.Y - 0.05f, 0.045f, new Color(200, 230, 120, 255)));
                break;
            case UnitHead.Halo:
                p.Detail(() => p.Ring(h.X, h.Y - r * 1.35f, r * 0.55f, r * 0.8f, Gold));
                break;
        }
    }

    /// <summary>
    /// Three discs from large to small; the order matters, as each covers the middle of the one
    /// before and leaves a rim of it.
    /// </summary>
    private static void Shield(ArtPainter p, UnitLook l, Vector2 at, float r)
    {
        p.Circle(at.X, at.Y, r, l.Metal);
        p.Detail(() =>
        {
            p.Circle(at.X, at.Y, r * 0.78f, l.Trim);
            p.Circle(at.X, at.Y, r * 0.25f, l.Metal);
        });
    }

    /// <summary>
    /// Every point is an offset from the hand, with negative y upwards. Humanoid and Centaur call
    /// this; Beast and Ghost paint claws themselves, and the other bodies show no weapon. Bulk
    /// enlarges only the axe and hammer heads and the club, so other weapons look the same in a
    /// giant's hand. A value without a case paints nothing.
    /// </summary>
    private static void Weapon(ArtPainter p, UnitLook l, Vector2 h, float bulk)
    {
        float x = h.X, y = h.Y;
        switch (l.Weapon)
        {
            case UnitWeapon.Sword:
                p.Line(x, y, x + 0.12f, y - 0.62f, 0.07f, l.Metal);
                p.Line(x - 0.08f, y - 0.04f, x + 0.09f, y + 0.02f, 0.05f, Gold);
                break;
            case UnitWeapon.Dagger:
                p.Line(x, y, x + 0.2f, y - 0.25f, 0.06f, l.Metal);
                break;
            case UnitWeapon.Axe:
                p.Line(x - 0.02f, y + 0.12f, x + 0.1f, y - 0.55f, 0.06f, Wood);
                p.Sector(x + 0.1f, y - 0.46f, 0.2f * bulk, -40f, 80f, l.Metal);
                break;
            case UnitWeapon.Hammer:
                p.Line(x - 0.02f, y + 0.12f, x + 0.1f, y - 0.5f, 0.06f, Wood);
                p.TurnedBox(x + 0.1f, y - 0.52f, 0.16f * bulk, 0.09f * bulk, 10f, l.Metal);
                break;
            case UnitWeapon.Pick:
                p.Line(x - 0.02f, y + 0.12f, x + 0.1f, y - 0.5f, 0.06f, Wood);
                p.Triangle(x - 0.15f, y - 0.45f, x + 0.1f, y - 0.56f, x + 0.35f, y - 0.42f, l.Metal);
                break;
            case UnitWeapon.Club:
                p.Line(x, y + 0.05f, x + 0.22f, y - 0.55f * bulk, 0.14f * bulk, Wood);
                p.Circle(x + 0.22f, y - 0.55f * bulk, 0.12f * bulk, Shade(Wood, 0.9f));
                break;
            case UnitWeapon.Spear:
                p.Line(x - 0.1f, y + 0.4f, x + 0.12f, y - 0.75f, 0.05f, Wood);
                p.Triangle(x + 0.07f, y - 0.7f, x + 0.19f, y - 0.68f, x + 0.15f, y - 0.92f, l.Metal);
                break;
            case UnitWeapon.Trident:
                p.Line(x - 0.1f, y + 0.4f, x + 0.12f, y - 0.72f, 0.05f, Wood);
                p.Line(x + 0.02f, y - 0.7f, x + 0.22f, y - 0.74f, 0.04f, l.Metal);
                // The prongs start at 0.02, 0.12 and 0.22, the ends and middle of the crossbar
                // above, so spacing and bar have to change together.
                for (int i = 0; i < 3; i++) p.Line(x + 0.02f + i * 0.1f, y - 0.72f, x + 0.04f + i * 0.1f, y - 0.9f, 0.035f, l.Metal);
                break;
            case UnitWeapon.Pitchfork:
                p.Line(x - 0.1f, y + 0.4f, x + 0.12f, y - 0.72f, 0.05f, Wood);
                for (int i = 0; i < 3; i++) p.Line(x + 0.04f + i * 0.07f, y - 0.72f, x + 0.06f + i * 0.07f, y - 0.88f, 0.03f, DarkSteel);
                break;
            case UnitWeapon.Scythe:
                p.Line(x - 0.1f, y + 0.45f, x + 0.08f, y - 0.75f, 0.05f, Wood);
                p.Sector(x + 0.08f, y - 0.5f, 0.32f, 200f, 275f, l.Metal);
                break;
            case UnitWeapon.Staff:
                p.Line(x - 0.05f, y + 0.45f, x + 0.06f, y - 0.62f, 0.06f, Wood);
                // Without a glow the orb takes the trim colour and has no halo. The halo is wider
                // than the orb, 0.16 against 0.09, and goes through Behind, as an ordinary circle
                // painted here would lie over it.
                p.Circle(x + 0.06f, y - 0.68f, 0.09f, l.Glow.A > 0 ? l.Glow : l.Trim);
                if (l.Glow.A > 0) p.Behind(() => p.Circle(x + 0.06f, y - 0.68f, 0.16f, Alpha(l.Glow, 0.35f)));
                break;
            case UnitWeapon.Bow:
                p.Ring(x + 0.02f, y - 0.05f, 0.38f, 0.43f, Wood, -70f, 70f);
                // The string joins the tips of the arc: at 70 degrees, radii of 0.38 to 0.43 put
                // them about 0.14 right of the arc's centre and 0.38 above and below it. Changing
                // the arc's angles or radii means moving the string.
                p.Detail(() => p.Line(x + 0.15f, y - 0.42f, x + 0.15f, y + 0.32f, 0.015f, White));
                break;
            case UnitWeapon.Flask:
                // A flask has to show some liquid, so a look without a glow gets a green one.
                p.Circle(x + 0.04f, y - 0.08f, 0.11f, Alpha(l.Glow.A > 0 ? l.Glow : new Color(120, 255, 160, 255), 0.95f));
                p.Box(x + 0.04f, y - 0.22f, 0.035f, 0.05f, new Color(200, 220, 230, 255), 0f);
                break;
            case UnitWeapon.Whip:
                p.Line(x, y, x + 0.25f, y - 0.3f, 0.04f, Wood);
                p.Line(x + 0.25f, y - 0.3f, x + 0.55f, y + 0.1f, 0.025f, Wood);
                break;
            case UnitWeapon.Claws:
                for (int i = 0; i < 3; i++) p.Line(x + 0.04f, y - 0.04f + i * 0.05f, x + 0.18f, y - 0.1f + i * 0.06f, 0.025f, Bone);
                break;
        }
    }

    /// <summary>
    /// Both triangles reach left from the root, to the rear of a unit facing right, and scale with
    /// the span. Feathered wings ignore the given colour; the others use it darkened. The second
    /// triangle is a shade darker so the two stay distinct where they overlap.
    /// </summary>
    private static void Wings(ArtPainter p, Vector2 root, float span, bool feathered, Color c)
    {
        var col = feathered ? new Color(245, 245, 250, 255) : Shade(c, 0.8f);
        p.Triangle(root.X, root.Y, root.X - span, root.Y - span * 0.7f, root.X - span * 0.35f, root.Y + span * 0.5f, col);
        p.Triangle(root.X, root.Y, root.X - span * 0.7f, root.Y - span * 0.95f, root.X - span * 0.95f, root.Y - span * 0.2f, Shade(col, 0.93f));
    }

    // Four-legged and other bodies ------------------------------------------------------------
    private static void Beast(ArtPainter p, UnitLook l, bool griffin)
    {
        var body = l.Skin; var leg = Shade(body, 0.8f);
        // A griffin has wings and a tail whatever its look's flags say; other beasts need the
        // flags.
        if (griffin || l.Wings) Wings(p, new Vector2(-0.05f, -0.02f), 0.7f, feathered: true, body);
        if (l.Tail || griffin) p.Line(-0.5f, 0.1f, -0.85f, -0.1f, 0.08f, leg);
        // The far legs go before the trunk and in a darker shade, the near legs after it in the
        // body colour, which gives the flat figure its depth. Centaur and Dragon layer their legs
        // the same way.
        p.Line(-0.38f, 0.3f, -0.42f, 0.85f, 0.13f, leg);
        p.Line(0.32f, 0.3f, 0.36f, 0.85f, 0.13f, leg);
        p.Ellipse(0f, 0.2f, 0.58f, 0.3f, body);
        p.Line(-0.22f, 0.3f, -0.2f, 0.86f, 0.13f, body);
        p.Line(0.48f, 0.3f, 0.52f, 0.86f, 0.13f, body);
        var head = new Vector2(0.58f, -0.14f);
        // The griffin's head takes the cloth colour to set it off from the body, and ignores the
        // ears flag.
        if (griffin)
        {
            p.Circle(head.X, head.Y, 0.22f, l.Cloth);
            p.Triangle(head.X + 0.12f, head.Y - 0.08f, head.X + 0.14f, head.Y + 0.1f, head.X + 0.42f, head.Y + 0.06f, Gold);
        }
        else
        {
            if (l.AnimalEars)
            {
                p.Triangle(head.X - 0.16f, head.Y - 0.1f, head.X - 0.02f, head.Y - 0.16f, head.X - 0.1f, head.Y - 0.38f, leg);
            }
            p.Circle(head.X, head.Y, 0.23f, body);
            p.Ellipse(head.X + 0.2f, head.Y + 0.06f, 0.16f, 0.11f, Shade(body, 0.9f));
        }
        p.Detail(() =>
        {
            p.Circle(head.X + 0.06f, head.Y - 0.06f, 0.04f, griffin ? Eye : new Color(250, 220, 60, 255));
            if (!griffin) p.Circle(head.X + 0.34f, head.Y + 0.04f, 0.035f, Eye);
        });
        if (l.Weapon == UnitWeapon.Claws)
            for (int i = 0; i < 3; i++) p.Line(0.5f + i * 0.04f, 0.86f, 0.6f + i * 0.05f, 0.9f, 0.02f, Bone);
    }

    /// <summary>
    /// The horse half has fixed browns, so the look's skin and cloth colour only the rider.
    /// Headgear gets the same centre and radius as the rider's head circle; move them together.
    /// </summary>
    private static void Centaur(ArtPainter p, UnitLook l)
    {
        var horse = new Color(150, 100, 60, 255); var leg = Shade(horse, 0.8f);
        p.Line(-0.55f, 0.18f, -0.85f, 0.45f, 0.1f, new Color(70, 45, 30, 255));
        p.Line(-0.42f, 0.35f, -0.45f, 0.86f, 0.12f, leg);
        p.Line(0.22f, 0.35f, 0.26f, 0.86f, 0.12f, leg);
        p.Ellipse(-0.12f, 0.28f, 0.5f, 0.24f, horse);
        p.Line(-0.26f, 0.35f, -0.24f, 0.86f, 0.12f, horse);
        p.Line(0.36f, 0.35f, 0.4f, 0.86f, 0.12f, horse);
        // rider's half
        p.Box(0.28f, -0.06f, 0.16f, 0.24f, l.Cloth, 0.4f);
        p.Line(0.22f, -0.2f, 0.12f, 0.1f, 0.1f, Shade(l.Skin, 0.85f));
        p.Circle(0.3f, -0.5f, 0.2f, l.Skin);
        p.Detail(() => p.Circle(0.4f, -0.52f, 0.03f, Eye));
        Headgear(p, l, new Vector2(0.3f, -0.5f), 0.2f);
        var hand = new Vector2(0.55f, -0.02f);
        p.Line(0.36f, -0.2f, hand.X, hand.Y, 0.1f, l.Skin);
        Weapon(p, l, hand, 1f);
    }

    /// <summary>
    /// Only the skin and glow colours of the look are used. The eye slit and the chest light fall
    /// back to gold, so a construct without a glow still shows them.
    /// </summary>
    private static void Construct(ArtPainter p, UnitLook l)
    {
        var stone = l.Skin; var dark = Shade(stone, 0.75f);
        p.Box(-0.2f, 0.65f, 0.13f, 0.22f, dark, 0.2f);
        p.Box(0.2f, 0.65f, 0.13f, 0.22f, dark, 0.2f);
        p.Box(-0.42f, 0.05f, 0.12f, 0.32f, dark, 0.3f);
        p.Box(0f, 0.08f, 0.38f, 0.38f, stone, 0.2f);
        p.Box(0.02f, -0.5f, 0.2f, 0.17f, stone, 0.25f);
        p.Box(0.44f, 0.08f, 0.13f, 0.34f, Shade(stone, 0.9f), 0.3f);
        p.Detail(() =>
        {
            p.Box(0.1f, -0.52f, 0.1f, 0.035f, l.Glow.A > 0 ? l.Glow : Gold, 0f);
            p.Circle(0f, 0.05f, 0.1f, l.Glow.A > 0 ? l.Glow : Gold);
            p.Line(-0.3f, -0.12f, -0.1f, 0.25f, 0.02f, Shade(stone, 0.6f));
        });
    }

    private static void Blob(ArtPainter p, UnitLook l)
    {
        p.Ellipse(0f, 0.45f, 0.7f, 0.45f, l.Skin);
        p.Detail(() =>
        {
            p.Ellipse(-0.2f, 0.25f, 0.18f, 0.1f, Alpha(White, 0.5f));
            p.Circle(0.2f, 0.35f, 0.07f, Eye);
            p.Circle(0.45f, 0.35f, 0.07f, Eye);
        });
    }

    private static void Jelly(ArtPainter p, UnitLook l)
    {
        // Five tentacles from x -0.4 to 0.4 bend right and left in turn. They start at 0.1, above
        // the bell's lower edge at 0.15, so the bell painted next covers their tops.
        for (int i = 0; i < 5; i++)
        {
            float x = -0.4f + i * 0.2f;
            p.Line(x, 0.1f, x + (i % 2 == 0 ? 0.08f : -0.08f), 0.85f, 0.07f, Shade(l.Skin, 0.85f));
        }
        p.Sector(0f, 0.15f, 0.55f, 180f, 360f, Alpha(l.Skin, 0.92f));
        p.Box(0f, 0.15f, 0.55f, 0.05f, Shade(l.Skin, 0.9f), 0.5f);
        p.Detail(() =>
        {
            p.Circle(0.15f, -0.1f, 0.06f, Eye);
            p.Circle(0.35f, -0.1f, 0.06f, Eye);
            p.Ellipse(-0.2f, -0.2f, 0.15f, 0.08f, Alpha(White, 0.45f));
        });
    }

    private static void Ghost(ArtPainter p, UnitLook l)
    {
        if (l.Glow.A > 0) p.Behind(() => p.Circle(0f, -0.1f, 0.8f, Alpha(l.Glow, 0.22f)));
        // One triangle narrowing to a point replaces the legs, slightly see-through like the chest
        // above it.
        p.Triangle(-0.35f, -0.15f, 0.35f, -0.15f, -0.2f, 0.9f, Alpha(l.Cloth, 0.95f));
        p.Box(0f, 0f, 0.32f, 0.32f, Alpha(l.Cloth, 0.95f), 0.6f);
        p.Line(0.25f, -0.1f, 0.58f, 0.12f, 0.1f, l.Skin);
        p.Circle(0.02f, -0.45f, 0.27f, l.Skin);
        Headgear(p, l, new Vector2(0.02f, -0.45f), 0.27f);
        // The face is requested after the headgear here, the reverse of Humanoid.
        p.Detail(() =>
        {
            p.Circle(0.1f, -0.48f, 0.05f, Eye);
            p.Circle(0.22f, -0.48f, 0.05f, Eye);
            p.Ellipse(0.16f, -0.32f, 0.05f, 0.07f, Eye);
        });
        if (l.Weapon == UnitWeapon.Claws)
            for (int i = 0; i < 3; i++) p.Line(0.58f, 0.08f + i * 0.05f, 0.72f, 0.02f + i * 0.07f, 0.025f, l.Skin);
    }

    /// <summary>
    /// Wings, tail and horn are part of the body and the look's flags, headgear and weapon are
    /// ignored; skin colours the body and cloth the belly. The darker wings come first, so the
    /// trunk covers their roots.
    /// </summary>
    private static void Dragon(ArtPainter p, UnitLook l)
    {
        var body = l.Skin; var belly = l.Cloth; var dark = Shade(body, 0.7f);
        p.Triangle(-0.1f, -0.1f, -0.85f, -0.75f, -0.65f, 0.2f, dark);
        p.Triangle(-0.1f, -0.1f, -0.5f, -0.9f, -0.85f, -0.75f, Shade(dark, 0.9f));
        p.Line(-0.45f, 0.35f, -0.95f, 0.6f, 0.14f, body);
        p.Triangle(-0.95f, 0.5f, -0.85f, 0.72f, -1f, 0.75f, dark);
        p.Line(-0.3f, 0.4f, -0.32f, 0.86f, 0.16f, dark);
        p.Line(0.25f, 0.4f, 0.28f, 0.86f, 0.16f, dark);
        p.Ellipse(-0.05f, 0.3f, 0.5f, 0.3f, body);
        p.Detail(() => p.Ellipse(0.05f, 0.42f, 0.35f, 0.14f, belly));
        p.Line(0.3f, 0.15f, 0.55f, -0.35f, 0.2f, body);
        p.Ellipse(0.66f, -0.45f, 0.24f, 0.15f, body);
        p.Triangle(0.55f, -0.55f, 0.62f, -0.58f, 0.42f, -0.82f, Bone);
        p.Line(-0.15f, 0.4f, -0.12f, 0.86f, 0.16f, body);
        p.Line(0.38f, 0.4f, 0.42f, 0.86f, 0.16f, body);
        p.Detail(() =>
        {
            p.Circle(0.68f, -0.5f, 0.04f, new Color(255, 230, 60, 255));
            p.Circle(0.86f, -0.42f, 0.025f, Eye);
        });
    }

    /// <summary>
    /// Cloth colours the cap and skin the stalk, which carries the eyes, right of the middle to
    /// show the facing. The white spots have fixed places inside the cap's radius of 0.62, so a
    /// smaller cap needs them moved inwards.
    /// </summary>
    private static void Mushroom(ArtPainter p, UnitLook l)
    {
        p.Box(0f, 0.5f, 0.2f, 0.38f, l.Skin, 0.5f);
        p.Sector(0f, 0.05f, 0.62f, 180f, 360f, l.Cloth);
        p.Box(0f, 0.05f, 0.62f, 0.06f, Shade(l.Cloth, 0.8f), 0.5f);
        p.Detail(() =>
        {
            p.Circle(-0.25f, -0.2f, 0.09f, White);
            p.Circle(0.15f, -0.35f, 0.08f, White);
            p.Circle(0.35f, -0.12f, 0.06f, White);
            p.Circle(0.06f, 0.42f, 0.04f, Eye);
            p.Circle(0.16f, 0.42f, 0.04f, Eye);
        });
    }
}
