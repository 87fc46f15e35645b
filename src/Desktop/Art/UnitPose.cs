namespace MageLegions.Desktop.Art;

/// <summary>The pose a unit picture shows: standing, falling (the first frame of its death) or lying dead.</summary>
public enum UnitPose { Standing, Falling, Dead }
