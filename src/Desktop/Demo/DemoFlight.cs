/*
 * Moves at constant speed towards a target that DemoBattle.Fire sets after adding the component,
 * then has DemoBattle burst there and destroys itself.
 */
using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Desktop.Demo;

/// <summary>Flies its object straight to a point, then bursts there.</summary>
public sealed class DemoFlight : Component
{
    public Vector2 target;
    public string burst = "fx/hit";
    private const float Speed = 14f;

    protected override void Update()
    {
        var p = new Vector2(transform.position.X, transform.position.Y);
        var to = target - p;
        float step = Speed * Time.deltaTime;
        // Tested before moving, so it cannot overshoot and Normalize gets no zero vector.
        if (to.Length() <= step)
        {
            DemoBattle.Burst(burst, new Vector3(target, 0f), 1.6f);
            Destroy(gameObject);
            return;
        }
        transform.position = new Vector3(p + Vector2.Normalize(to) * step, 0f);
    }
}
