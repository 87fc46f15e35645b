namespace MageLegions.Engine.Storage;

/// <summary>Why the preference store cannot keep what changes (the game tells the player once).</summary>
public enum PrefsSaveProblem
{
    /// <summary>Saving works.</summary>
    None,
    /// <summary>Another running copy holds the data folder; this one reads the file and never writes it.</summary>
    AnotherCopyRunning,
    /// <summary>The preferences file exists but may not be read; it is left as it is and never written over.</summary>
    FileUnreadable,
    /// <summary>The preferences file may be read but not written (made read-only); it is left as it is and never written over.</summary>
    FileReadOnly,
    /// <summary>The data folder or the file cannot be written (read-only, full, or not a folder).</summary>
    CannotWrite,
}
