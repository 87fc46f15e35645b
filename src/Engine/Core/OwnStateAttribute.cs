namespace MageLegions.Engine.Core;

/// <summary>
/// Marks an engine component's field that belongs to the instance, not to the template it was copied from (a
/// cache of the instance's own), so that handing out a reused instance again leaves it as it is.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class OwnStateAttribute : Attribute;
