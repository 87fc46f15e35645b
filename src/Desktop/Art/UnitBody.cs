namespace MageLegions.Desktop.Art;

/// <summary>The silhouette a unit picture is built on.</summary>
public enum UnitBody { Humanoid, Rat, Beast, Centaur, Giant, Construct, Blob, Fish, Jelly, Ghost, Dragon, Mushroom, Griffin }
