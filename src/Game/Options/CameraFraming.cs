using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Game.Options;

/// <summary>
/// Keeps the battle camera framing the field at whatever zoom it is set to: after every frame in which the
/// camera's size changed, it moves the camera to the position its size's row gives (sizes between rows are
/// interpolated). The rows are scene data (<see cref="Content.Scenes.MapLayouts.CameraPositions"/>).
/// </summary>
public class CameraFraming : Component
{
    public Camera? cam;
    public IReadOnlyList<(float Size, Vector2 Position)> positions = [];
    private float framedSize = -1f;

    protected override void Start() => Frame();

    protected override void LateUpdate()
    {
        if (cam != null && cam.orthographicSize != framedSize) Frame();
    }

    private void Frame()
    {
        if (cam == null || positions.Count == 0) return;
        framedSize = cam.orthographicSize;
        var p = PositionFor(positions, framedSize);
        cam.transform.position = new Vector3(p.X, p.Y, cam.transform.position.Z);
    }

    /// <summary>The position for a camera size: its row's, or interpolated between the nearest rows, or the nearest end row's.</summary>
    public static Vector2 PositionFor(IReadOnlyList<(float Size, Vector2 Position)> rows, float size)
    {
        if (size <= rows[0].Size) return rows[0].Position;
        for (int i = 1; i < rows.Count; i++)
        {
            if (size > rows[i].Size) continue;
            var (s0, p0) = rows[i - 1];
            var (s1, p1) = rows[i];
            return Vector2.Lerp(p0, p1, (size - s0) / (s1 - s0));
        }
        return rows[^1].Position;
    }
}
